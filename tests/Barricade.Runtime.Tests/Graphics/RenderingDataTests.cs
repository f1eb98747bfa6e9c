/*
 * Checks the data that drawing relies on, without drawing anything: the camera's conversions
 * between world units and view pixels, the list of renderers in draw order, and a sprite's size
 * and mirroring. The camera tests share one portrait view, Field. World y points up and view y
 * points down, so the conversions flip the vertical axis.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.Tests.Graphics;

public sealed class RenderingDataTests
{
    private static readonly Vector2 Field = new(540f, 960f);
    private readonly Engine engine = new();

    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]      // the world origin is the field's centre
    [InlineData(0f, 5f, 270f, 0f)]        // 10 units tall: the top edge is y = 5
    [InlineData(0f, -5f, 270f, 960f)]
    [InlineData(-2.8125f, 0f, 0f, 480f)]  // 540 px at 96 px per unit is 5.625 units wide
    [InlineData(1f, 1f, 366f, 384f)]
    public void World_and_view_convert_both_ways_on_the_portrait_field(float wx, float wy, float vx, float vy)
    {
        var camera = engine.Camera;

        // The default camera shows 10 units over 960 pixels, 96 per unit. World (1, 1) is
        // therefore at 270 + 96 = 366 across and 480 - 96 = 384 down.
        var view = camera.WorldToView(new Vector2(wx, wy), Field);
        var world = camera.ViewToWorld(new Vector2(vx, vy), Field);

        Assert.Equal(vx, view.X, 1e-3f);
        Assert.Equal(vy, view.Y, 1e-3f);
        Assert.Equal(wx, world.X, 1e-4f);
        Assert.Equal(wy, world.Y, 1e-4f);
        Assert.Equal(96f, camera.PixelsPerUnit(Field));
    }

    [Fact]
    public void A_moved_camera_shows_its_position_at_the_view_centre()
    {
        var camera = engine.Camera;
        camera.Position = new Vector3(3f, -1f, -10f);

        Assert.Equal(new Vector2(270f, 480f), camera.WorldToView(new Vector2(3f, -1f), Field));
        var (min, max) = camera.VisibleWorldBounds(Field);
        // The view reaches 5 units above and below the camera's y of -1, giving -6 and 4, and half
        // of 5.625 units to either side of x = 3.
        Assert.Equal(new Vector2(3f - 2.8125f, -6f), min);
        Assert.Equal(new Vector2(3f + 2.8125f, 4f), max);
    }

    [Fact]
    public void Render_list_holds_enabled_renderers_in_sorting_then_creation_order()
    {
        SpriteRenderer Make(string name, int order) =>
            engine.CreateObject(name).AddComponent<SpriteRenderer>(r => r.SortingOrder = order);

        var front = Make("front", 5);
        var backA = Make("back a", -1);
        var hidden = Make("hidden", 0);
        // Shares the order -1 with backA, so creation order has to decide between them.
        var backB = Make("back b", -1);
        var fx = engine.CreateObject("fx").AddComponent<ParticleEffect>(e => e.SortingOrder = 2);
        // An inactive object drops its renderer from the list, although its order of 0 would place
        // it in the middle.
        hidden.Owner.SetActive(false);
        var ordered = new List<Renderer2D>();

        engine.Renderers.CopyInDrawOrder(ordered);

        Assert.Equal<Renderer2D>([backA, backB, fx, front], ordered);

        backA.Enabled = false;
        backA.Enabled = true;
        // Switching backA off and on must not move it behind backB, so ties go by creation and not
        // by enabling. The list is reused and still holds four entries, so copying replaces its
        // contents.
        engine.Renderers.CopyInDrawOrder(ordered);
        Assert.Equal<Renderer2D>([backA, backB, fx, front], ordered);

        front.Owner.Destroy();
        engine.Renderers.CopyInDrawOrder(ordered);
        Assert.DoesNotContain(front, ordered);

        // The list has been filled before and has room, so copying again must not need new memory.
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Renderers.CopyInDrawOrder(ordered);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Sprite_renderer_defaults_and_size_from_the_object_scale()
    {
        var o = engine.CreateObject("zombie");
        o.LocalScale = new Vector3(-2f, 3f, 1f);
        var renderer = o.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("z", new Texture("z.png", 192, 96), pixelsPerUnit: 192f));

        Assert.Equal(Color.White, renderer.Color);
        Assert.False(renderer.FlipX);
        // The sprite is 192 / 192 = 1 by 96 / 192 = 0.5 units. The scale counts by its magnitude,
        // which gives 2 by 1.5.
        Assert.Equal(new Vector2(2f, 1.5f), renderer.WorldSize);
        Assert.True(renderer.DrawsMirrored);

        // The negative x scale already mirrors the sprite, so flipping it as well cancels out.
        renderer.FlipX = true;
        Assert.False(renderer.DrawsMirrored);
    }
}
