namespace Barricade.Runtime.Raylib.Window;

/// <summary>The window's size at start: the field's shape, as tall as fits a screen with room for a title bar and a task bar.</summary>
public static class DefaultWindowSize
{
    /// <summary>Part of the screen's height the window takes (900 pixels of a 1080-pixel screen).</summary>
    public const float ScreenShare = 0.8333f;

    public static (int Width, int Height) For(int screenHeight, int fieldWidth, int fieldHeight)
    {
        var height = screenHeight > 0 ? (int)(screenHeight * ScreenShare) : 900;
        height = Math.Clamp(height, 320, fieldHeight * 2);
        var width = (int)MathF.Round(height * fieldWidth / (float)fieldHeight);
        return (width, height);
    }
}
