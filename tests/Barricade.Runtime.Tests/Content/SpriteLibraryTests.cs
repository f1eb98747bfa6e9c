/*
 * Checks how SpriteLibrary reads sprites.json together with the pictures it names, and what it
 * does when either is missing or wrong. Tests write their pictures first, then call the Load
 * helper, which writes the JSON and loads the folder. Faults do not throw: they are collected as
 * problems with file, place and message, and also logged as errors, which a sink in memory keeps.
 * A sprite without its picture gets a placeholder, so a caller of Get still receives something to
 * draw.
 */
using System.Numerics;
using Barricade.Runtime.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Tests.Content;

public sealed class SpriteLibraryTests : IDisposable
{
    private readonly ContentFolder folder = new();
    private readonly Log log = new();
    private readonly MemoryLogSink lines = new();

    public SpriteLibraryTests() => log.AddSink(lines);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Pictures must be in the folder before this call, because loading takes each sprite's size
    /// from its file.
    /// </summary>
    private SpriteLibrary Load(string json)
    {
        folder.Data("sprites.json", json);
        return SpriteLibrary.Load(folder.Root, log);
    }

    private static string[] Messages(SpriteLibrary library) => library.Problems.Select(p => p.ToString()).ToArray();

    [Fact]
    public void Reads_sprites_with_their_picture_size_pivot_scale_and_border()
    {
        folder.Png("zombies/walker/walk_0", 192, 288);
        folder.Png("ui/frame", 64, 48);

        var library = Load("""
            {"sprites":[
              {"name":"zombies/walker/walk_0","pivot":[0.5,0.1],"pixelsPerUnit":192},
              {"name":"ui/frame","pivot":[0,1],"pixelsPerUnit":100,"border":[8,6,10,4]}
            ]}
            """);

        Assert.Empty(library.Problems);
        var walker = library.Get("zombies/walker/walk_0");
        Assert.Equal(192, walker.Texture.Width);
        Assert.Equal(288, walker.Texture.Height);
        Assert.False(walker.Texture.IsPlaceholder);
        Assert.Equal(Path.Combine(folder.Root, "sprites", "zombies/walker/walk_0.png"), walker.Texture.Path);
        Assert.Equal(new Vector2(0.5f, 0.1f), walker.Pivot);
        // The size in the world is the picture's size over pixelsPerUnit: 192 / 192 = 1 wide and
        // 288 / 192 = 1.5 high.
        Assert.Equal(new Vector2(1f, 1.5f), walker.WorldSize);
        // The four border numbers go into X, Y, Z and W in the order left, top, right, bottom.
        Assert.Equal(new Vector4(8, 6, 10, 4), library.Get("ui/frame").Border);
        // Sprites keep the order of the file; sorted by name, ui/frame would come first.
        Assert.Equal(["zombies/walker/walk_0", "ui/frame"], library.Sprites.Select(s => s.Name));
        Assert.Equal(2, library.Textures.Count);
    }

    [Fact]
    public void A_missing_picture_gives_a_placeholder_an_error_line_naming_the_file_and_a_problem()
    {
        var library = Load("""{"sprites":[{"name":"bullets/ice","pivot":[0.5,0.5],"pixelsPerUnit":192}]}""");

        var sprite = library.Get("bullets/ice");
        Assert.True(sprite.Texture.IsPlaceholder);
        // With no picture to measure, the width comes from the library's constant.
        Assert.Equal(SpriteLibrary.PlaceholderSize, sprite.Texture.Width);
        var problem = Assert.Single(library.Problems);
        Assert.Equal("sprites.json", problem.File);
        Assert.Equal("sprites[0]", problem.Location);
        Assert.Contains(Path.Combine("sprites", "bullets/ice.png"), problem.Message, StringComparison.Ordinal);
        Assert.Contains(Path.Combine("sprites", "bullets/ice.png"), Assert.Single(lines.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_problem_is_collected_with_file_entry_and_field()
    {
        // The pictures exist, so no missing file adds a problem to the list expected below.
        folder.Png("a", 16, 16);
        folder.Png("b", 16, 16);
        folder.Png("c", 16, 16);
        folder.Png("d", 16, 16);

        var library = Load("""
            {"sprites":[
              {"name":"a","pivot":[0.5,0.5],"pixelsPerUnit":100},
              {"name":"a","pivot":[0.5,0.5],"pixelsPerUnit":100},
              {"name":"b","pivot":[0.5],"pixelsPerUnit":0,"colour":"red"},
              {"name":"c","pixelsPerUnit":"lots","border":[10,0,10,0]},
              {"pivot":[2,0.5],"pixelsPerUnit":100},
              {"name":"../escape","pivot":[0.5,0.5],"pixelsPerUnit":100},
              {"name":"d","pivot":[0.5,0.5],"pixelsPerUnit":100,"border":[1,2,-3,4]},
              7
            ],"version":2}
            """);

        // The order is part of the check. The list is searched for entries that are not objects
        // before any entry is read, so sprites[7] comes first, and unknown fields of the root come
        // last. For sprites[3], the left and right borders add up to 10 + 10 = 20 pixels, more
        // than the picture's 16.
        Assert.Equal(
            [
                "sprites.json: sprites[7]: must be an object, found the number 7",
                "sprites.json: sprites[1].name: duplicate sprite name 'a'",
                "sprites.json: sprites[2].pivot: must be a list of 2 numbers, found a list of 1",
                "sprites.json: sprites[2].pixelsPerUnit: must be between 1 and 100000, found 0",
                "sprites.json: sprites[2].colour: unknown field",
                "sprites.json: sprites[3].pivot: missing field",
                "sprites.json: sprites[3].pixelsPerUnit: must be a number, found the text \"lots\"",
                "sprites.json: sprites[3].border: is wider or taller than the picture (16x16), found 10, 0, 10, 0",
                "sprites.json: sprites[4].name: missing field",
                "sprites.json: sprites[4].pivot: must be two numbers from 0 to 1 (fractions of the picture from its top-left corner), found 2, 0.5",
                "sprites.json: sprites[5].name: must be a relative path inside the content folder, of letters, digits, '_', '-', '.' and '/', found '../escape'",
                "sprites.json: sprites[6].border: must be four numbers of 0 or more (left, top, right, bottom pixels), found 1, 2, -3, 4",
                "sprites.json: version: unknown field",
            ],
            Messages(library));
        Assert.Equal(library.Problems.Count, lines.Errors.Count());
        // A fault in another field does not cost b, c and d their place. Entries are dropped when
        // they are no object or when their name is missing, repeated or refused as a path.
        Assert.Equal(["a", "b", "c", "d"], library.Sprites.Select(s => s.Name));
    }

    /// <summary>
    /// A null text means that no file is written, and {0} stands for the full path of the index.
    /// The cut-off text is 12 bytes long and the position counts from 1, so its error is at byte
    /// 13.
    /// </summary>
    [Theory]
    [InlineData(null, "sprites.json: file not found ({0})")]
    [InlineData("{\"sprites\":[", "sprites.json: not valid JSON at line 1, byte 13: Expected depth to be zero at the end of the JSON payload. There is an open JSON object or array that should be closed.")]
    [InlineData("[1,2]", "sprites.json: must hold one JSON object, found a list of 2")]
    [InlineData("{}", "sprites.json: sprites: missing field")]
    [InlineData("{\"sprites\":{}}", "sprites.json: sprites: must be a list, found an object")]
    public void A_missing_or_malformed_index_gives_an_empty_library_and_one_problem(string? json, string expected)
    {
        if (json is not null)
        {
            folder.Data("sprites.json", json);
        }

        // Called directly, since the Load helper would write a file even for the row that needs
        // none.
        var library = SpriteLibrary.Load(folder.Root, log);

        Assert.Empty(library.Sprites);
        // Each expected text goes through string.Format, so a literal brace in a new row would
        // have to be doubled.
        Assert.Equal(string.Format(expected, Path.Combine(folder.Root, "data", "sprites.json")), Assert.Single(Messages(library)));
    }

    [Fact]
    public void Asking_for_an_unknown_sprite_logs_once_and_returns_a_placeholder()
    {
        var library = Load("""{"sprites":[]}""");

        var first = library.Get("nope");
        var second = library.Get("nope");

        Assert.True(first.Texture.IsPlaceholder);
        // The placeholder made for the first request is kept and returned again, which is also why
        // the error is logged once and not on each call.
        Assert.Same(first, second);
        Assert.Equal(["No sprite named 'nope'."], lines.Errors);
        // Even after Get has handed out a placeholder for it, the name does not count as a known
        // sprite.
        Assert.False(library.TryGet("nope", out _));
    }
}
