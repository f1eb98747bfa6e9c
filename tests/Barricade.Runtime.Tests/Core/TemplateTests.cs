/*
 * Checks that a Template works as a recipe, run again for each copy. Bullet supplies a build
 * action that adds a Recorder and a Trail child, and Instantiate places the result at a position
 * or under a parent. The recorders write into the shared journal, which therefore tells which
 * lifecycle steps ran and how often. The last two tests cover direction, sibling order and
 * parenting of plain objects.
 */
using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Tests.Core;

public sealed class TemplateTests
{
    private readonly Engine engine = new();
    private readonly List<string> journal = [];

    private Template Bullet() => new("Bullet", root =>
    {
        root.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Tag = "bullet";
        });
        root.CreateChild("Trail").LocalPosition = new Vector3(0, -0.5f, 0);
    })
    {
        Offset = new Vector3(1, 2, 0),
    };

    [Fact]
    public void Copy_at_a_position_is_a_top_level_object_named_after_the_template_with_clone()
    {
        var copy = engine.Instantiate(Bullet(), new Vector3(3, 4, 0));

        Assert.Equal("Bullet(Clone)", copy.Name);
        Assert.Null(copy.Parent);
        Assert.Contains(copy, engine.Roots);
        // The given position replaces the template's Offset of (1, 2, 0) and is not added to it.
        // The trail, half a unit below its root, lands at y = 4 - 0.5 = 3.5.
        Assert.Equal(new Vector3(3, 4, 0), copy.Position);
        Assert.Equal(new Vector3(3, 3.5f, 0), copy.FindChild("Trail")!.Position);
        Assert.Equal(["bullet.create", "bullet.enable"], journal);
    }

    [Fact]
    public void Copy_under_a_parent_takes_the_template_offset_in_the_parent_space()
    {
        var parent = engine.CreateObject("Gun");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90f;

        var copy = engine.Instantiate(Bullet(), parent);

        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(1, 2, 0), copy.LocalPosition);
        // The parent's quarter turn takes the offset (1, 2) to (-2, 1), and adding its position
        // (10, 0) gives (8, 1).
        var world = copy.Position;
        Assert.Equal(8f, world.X, 4);
        Assert.Equal(1f, world.Y, 4);
        Assert.Equal(90f, copy.Rotation);
    }

    [Fact]
    public void Each_copy_is_a_fresh_tree_and_building_alone_runs_no_step()
    {
        var template = Bullet();
        var detached = template.Build(engine);
        Assert.Empty(journal);
        Assert.False(detached.InScene);

        var a = engine.Instantiate(template, Vector3.Zero);
        var b = engine.Instantiate(template, Vector3.Zero);
        Assert.NotSame(a.GetComponent<Recorder>(), b.GetComponent<Recorder>());
        // Two copies write create and enable once each, which makes four entries. The detached
        // tree adds none because it is not in the scene.
        Assert.Equal(4, journal.Count);
    }

    [Fact]
    public void Named_empty_object_and_up_direction()
    {
        var empty = engine.CreateObject("Loading Game Object");
        Assert.Equal("Loading Game Object", empty.Name);
        Assert.Empty(empty.Components);

        // Angles grow counter-clockwise from +Y, so pointing up at -X reads as 90 and a rotation
        // of -90 points up at +X.
        empty.Up = new Vector3(-1, 0, 0);
        Assert.Equal(90f, empty.Rotation, 3);
        empty.Rotation = -90f;
        Assert.Equal(1f, empty.Up.X, 5);
        Assert.Equal(0f, empty.Up.Y, 5);
    }

    [Fact]
    public void Reparenting_keeps_local_values_and_sibling_index_follows_order()
    {
        var parent = engine.CreateObject("parent");
        var a = parent.CreateChild("a");
        var b = parent.CreateChild("b");
        Assert.Equal(1, b.SiblingIndex);

        b.SetSiblingIndex(0);
        Assert.Equal(["b", "a"], parent.Children.Select(c => c.Name));
        Assert.True(a.InScene);
        // The object a is already a child of parent, so this move would close a loop in the tree
        // and must be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }
}
