/*
 * Builds a fixed set of empty rows, one per map up to a limit, and gives the texts to a RecordsUI
 * together with the map list. Index i means the same map in both text arrays, and rows run down
 * the frame in list order. An empty list yields just the title and the totals.
 */
using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Home;

/// <summary>The Records tab: a row per map (its name, then its results) and the totals at the foot.</summary>
public static class RecordsScreenBuilder
{
    /// <summary>
    /// Six is what fits: the last row is centred at -212 + 5 * 82 = 198 and ends at 235, above the
    /// totals at 246. A seventh would land on them.
    /// </summary>
    public const int MaxMaps = 6;

    public static RecordsUI Build(SceneObject panel, SceneArt art, ListMapSO maps)
    {
        var frame = ScreenParts.Panel(panel, art, Vector2.Zero, HomeLayout.FrameSize);
        ScreenParts.Title(frame, "RECORDS", -286f, Palette.Accent);
        var count = Math.Min(maps.mapDataSOs.Length, MaxMaps);
        var names = new UiText[count];
        var lines = new UiText[count];
        const float top = -212f;
        const float step = 82f;
        for (var i = 0; i < count; i++)
        {
            var row = UiParts.Element(frame, "MapRecord" + i, ScreenParts.Centre, new Vector2(0f, top + (i * step)), new Vector2(430f, 74f));
            UiParts.Image(row, null, ScreenParts.PanelInk.WithAlpha(0.08f)).RaycastTarget = false;
            names[i] = ScreenParts.Body(row, "MapName", string.Empty, new Vector2(-110f, 0f), new Vector2(190f, 30f), 21f, HorizontalAlign.Left);
            names[i].Bold = true;
            lines[i] = ScreenParts.Body(row, "MapLine", string.Empty, new Vector2(100f, 0f), new Vector2(220f, 66f), 16f, HorizontalAlign.Left);
        }

        var totals = ScreenParts.Body(frame, "TotalsText", string.Empty, new Vector2(0f, 276f), new Vector2(430f, 60f), 18f);
        totals.Bold = true;
        return frame.AddComponent<RecordsUI>(r =>
        {
            // Receives the whole list even when it holds more than six maps, so loops over the
            // texts must be bounded by the arrays' length, not the list's.
            r.listMapSO = maps;
            r.mapNames = names;
            r.mapTexts = lines;
            r.totalsText = totals;
        });
    }
}
