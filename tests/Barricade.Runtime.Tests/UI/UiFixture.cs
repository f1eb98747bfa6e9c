using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

/// <summary>A fresh engine with one 540 x 960 canvas and helpers that place elements by their top-left corner.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        Driver = new HeadlessDriver(Engine);
        Engine.Build(() =>
        {
            CanvasObject = Engine.CreateObject("Canvas");
            Canvas = CanvasObject.AddComponent<Canvas>();
        });
    }

    public Engine Engine { get; } = new();

    public HeadlessDriver Driver { get; }

    public SceneObject CanvasObject { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    public UiSystem Ui => Engine.Ui;

    /// <summary>An object with a rectangle at (x, y) of its parent's top-left corner, w x h pixels.</summary>
    public static SceneObject Element(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return o;
    }

    public static UiImage Image(SceneObject parent, string name, float x, float y, float width, float height) =>
        Element(parent, name, x, y, width, height).AddComponent<UiImage>();

    public static UiButton Button(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = Element(parent, name, x, y, width, height);
        o.AddComponent<UiImage>();
        return o.AddComponent<UiButton>();
    }

    /// <summary>Moves the pointer to a point and runs one frame.</summary>
    public void MoveTo(float x, float y)
    {
        Engine.Input.SetPointer(new Vector2(x, y));
        Driver.Step();
    }

    public void Press(float x, float y)
    {
        Engine.Input.SetPointer(new Vector2(x, y));
        Engine.Input.SetPointerDown(true);
        Driver.Step();
    }

    public void Release(float x, float y)
    {
        Engine.Input.SetPointer(new Vector2(x, y));
        Engine.Input.SetPointerDown(false);
        Driver.Step();
    }

    public static Texture Texture(int width, int height) => new("test.png", width, height);
}
