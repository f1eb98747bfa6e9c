using Barricade.Game.Framework;
using Barricade.Runtime.Core;

namespace Barricade.Game.Defenders;

/// <summary>
/// Gives the player character a private copy of the selected character's stats. The set-up runs when
/// the service is enabled, so the service must be created before the player character in the scene.
/// </summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    public ListCharacterDataSO? listCharacterDataSO;

    public SceneObject? playerTransform;

    private NpcStats? stats;
    private Npc? npc;

    public SceneObject? PlayerTransform => playerTransform;

    public NpcStats? Stats => stats;

    public Npc? NpcScripts => npc;

    protected override void OnEnable()
    {
        var characters = listCharacterDataSO?.characterDataSOs ?? [];
        if (characters.Length == 0 || playerTransform is null)
        {
            Log.Error("The player service has no characters or no player character.");
            return;
        }

        var index = StoredIndex.Read(Engine, Constant.SELECTED_PLAYER, characters.Length);
        stats = playerTransform.GetComponent<NpcStats>();
        stats?.Setup(characters[index]);
        npc = playerTransform.GetComponent<Npc>();
    }
}
