using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Raylib.Window;

namespace Barricade;

/// <summary>
/// The game's loading scene, built before its window is open (see <see cref="GameStartup.Prepare"/>)
/// and waiting for it. Once the window's thread attaches the window here, that thread runs the game.
/// </summary>
internal sealed class FirstScene(Engine engine)
{
    private readonly TaskCompletionSource homePicturesUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private GameWindow? window;

    public Engine Engine { get; } = engine;

    /// <summary>The battle fought out of sight at the start, once it is started; a battle's loading waits for it.</summary>
    public BattleWarmUp? WarmUp { get; set; }

    /// <summary>What home shows, read ahead once the first frame is up (before it, the reading would slow that frame).</summary>
    public IReadOnlyList<Texture> HomePictures { get; set; } = [];

    /// <summary>Starts reading <see cref="HomePictures"/> on worker threads, so that the loading screen's steps only upload them.</summary>
    public void ReadHomePicturesAhead()
    {
        foreach (var texture in HomePictures)
        {
            Window.Textures.DecodeAhead(texture);
        }
    }

    /// <summary>Done once home's pictures are all uploaded for the first time: nothing is read any more.</summary>
    public Task HomePicturesUp => homePicturesUp.Task;

    /// <summary>Called once home's pictures are uploaded.</summary>
    public void MarkHomePicturesUp() => homePicturesUp.TrySetResult();

    /// <summary>The window attached; the home scene's pictures are uploaded to its textures.</summary>
    public GameWindow Window => window ?? throw new InvalidOperationException("No window is attached to the game yet.");

    /// <summary>Called on the window's thread, once the window is open and before its first frame.</summary>
    public void Attach(GameWindow opened)
    {
        window = opened;
    }
}
