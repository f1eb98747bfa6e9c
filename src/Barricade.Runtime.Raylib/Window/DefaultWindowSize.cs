namespace Barricade.Runtime.Raylib.Window;

/// <summary>The window's size at start: the field's shape, as tall as fits a screen with room for a title bar and a task bar.</summary>
public static class DefaultWindowSize
{

    public static (int Width, int Height) For(int screenHeight, int fieldWidth, int fieldHeight)
    {
        // Five sixths of the screen's height: 900 pixels of a 1080-pixel screen.
        var height = screenHeight > 0 ? screenHeight * 5 / 6 : 900;
        height = Math.Clamp(height, 320, fieldHeight * 2);
        var width = (int)MathF.Round(height * fieldWidth / (float)fieldHeight);
        return (width, height);
    }
}
