using System.Globalization;
using System.Numerics;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The pet menu: one round pet button with its price on each pet slot's standing point, so that a
/// bought pet appears where its button was. A slot's whole element (button and price) is what goes away.
/// </summary>
public static class PetMenuBuilder
{
    /// <summary>Canvas pixels per world unit: the 960-pixel canvas shows the 10-unit field.</summary>
    public const float PixelsPerUnit = 96f;

    public const float Diameter = 70f;

    /// <summary>The element spanning both slots and the gunner.</summary>
    public const string RowName = "PetRow";

    private static readonly Vector2 SlotSize = new(Diameter + 30f, Diameter + 40f);

    /// <param name="leftStanding">World position of slot 0's standing point; slot 1's is its mirror image in x.</param>
    /// <param name="price">Coins for one pet, shown under each button.</param>
    public static PetSupportMenu Build(SceneObject canvas, SceneArt art, Vector3 leftStanding, int price)
    {
        var root = UiParts.FullScreen(canvas, "PetSupportMenu");
        var left = Slot(root, art, "PetSlotLeft", leftStanding, price);
        var rightStanding = new Vector3(-leftStanding.X, leftStanding.Y, leftStanding.Z);
        var right = Slot(root, art, "PetSlotRight", rightStanding, price);

        // Both slots and the gunner between them, which the pets' tips leave in sight.
        var leftCentre = SlotCentre(leftStanding);
        var rightCentre = SlotCentre(rightStanding);
        UiParts.Element(root, RowName, AnchorAt((leftCentre + rightCentre) / 2f), Vector2.Zero, new Vector2(Math.Abs(rightCentre.X - leftCentre.X) + SlotSize.X, SlotSize.Y));
        PadPrompts.Badge(left, art, PadLayout.PetLeft, Key.Q);
        PadPrompts.Badge(right, art, PadLayout.PetRight, Key.E);
        return root.AddComponent<PetSupportMenu>(m =>
        {
            m.addPetTranforms = [left.Owner.Parent!, right.Owner.Parent!];
            m.petLeftButton = left;
            m.petRightButton = right;
        });
    }

    /// <summary>Where a world point shows on the canvas (centre of the field at the canvas's centre, y down).</summary>
    public static Vector2 CanvasPoint(Vector3 world) => new(270f + (world.X * PixelsPerUnit), 480f - (world.Y * PixelsPerUnit));

    /// <summary>A field point as an anchor, so the slot stays over its pet whatever the UI size.</summary>
    private static Vector2 AnchorAt(Vector2 canvasPoint) => canvasPoint / new Vector2(540f, 960f);

    /// <summary>The button stands over the pet's body, which rises above its feet.</summary>
    private static Vector2 SlotCentre(Vector3 standing) => CanvasPoint(standing) + new Vector2(0f, -36f);

    private static Runtime.UI.UiButton Slot(SceneObject root, SceneArt art, string name, Vector3 standing, int price)
    {
        // Anchored by its foot, so a larger UI size grows it upwards, clear of the health bar below.
        var slot = UiParts.Element(root, name, AnchorAt(SlotCentre(standing) + new Vector2(0f, SlotSize.Y / 2f)), Vector2.Zero, SlotSize);
        slot.GetComponent<Runtime.UI.UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        var button = ScreenParts.RoundButton(slot, art, "PetButton", "pet", ScreenParts.Centre, new Vector2(0f, -12f), Diameter);
        UiParts.Icon(button.Owner, "Plus", art.Sprite("ui/icons/plus"), new Vector2(1f, 0f), new Vector2(-8f, 8f), new Vector2(26f, 26f));

        var tag = UiParts.Element(slot, "Price", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(Diameter + 24f, 26f));
        UiParts.Image(tag, null, Palette.Shade.WithAlpha(0.6f)).RaycastTarget = false;
        UiParts.Icon(tag, "Coin", art.Sprite("ui/icons/coin"), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(22f, 22f));
        var amount = UiParts.Label(tag, "PriceText", price.ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), new Vector2(10f, 0f), new Vector2(60f, 24f), 18f, Palette.Ink);
        amount.Bold = true;
        var locked = UiParts.Icon(tag, "Short", art.Sprite("ui/icons/lock"), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(20f, 20f)).Owner;
        locked.SetActive(false);
        slot.AddComponent<PriceLook>(l =>
        {
            l.button = button;
            l.priceText = amount;
            l.price = price;
            l.shortMark = locked;
        });
        return button;
    }
}
