using System.Numerics;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>The pet seller with its two standing points beside the player character (slot 0 left, slot 1 right).</summary>
public static class PetManagerBuilder
{
    /// <summary>World units: slot 0's point; slot 1's is its mirror image in x.</summary>
    public static readonly Vector3 LeftStanding = new(-1.55f, -3.85f, 0f);

    public static NPCManager Build(Engine engine, Template petPf, int price)
    {
        var root = engine.CreateObject("NPCManager");
        var left = root.CreateChild("PetStandingLeft");
        left.Position = LeftStanding;
        var right = root.CreateChild("PetStandingRight");
        right.Position = new Vector3(-LeftStanding.X, LeftStanding.Y, LeftStanding.Z);
        return root.AddComponent<NPCManager>(n =>
        {
            n.petPf = petPf;
            n.posStanding = [left, right];
            n.price = price;
        });
    }
}
