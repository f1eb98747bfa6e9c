namespace Barricade.Game.Framework;

/// <summary>The hints of a first battle, each shown once, at the moment it matters.</summary>
public enum Hint
{
    /// <summary>The gunner fires on its own; kills bring levels.</summary>
    Gunner,

    /// <summary>The upgrade menu's first opening: what the rows do, that the countdown spends nothing.</summary>
    Upgrade,

    /// <summary>A skill's first unlock.</summary>
    Skill,

    /// <summary>The first time a pet can be bought.</summary>
    Pet,

    /// <summary>The first revival offer.</summary>
    Revival,
}
