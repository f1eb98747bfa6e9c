namespace Barricade.ContentGen.Characters;

/// <summary>The headgear that tells the characters apart at a glance.</summary>
internal enum HatKind
{
    Cap,
    RangerHat,
    Helmet,
    Hood,
}
