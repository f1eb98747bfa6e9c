namespace Barricade.Simulate;

/// <summary>What the simulator's bot does besides answering the end screens and the revival offer.</summary>
internal enum BotPolicy
{
    /// <summary>Only spends upgrade points, in the fixed rotation.</summary>
    Basic,

    /// <summary>Also uses every skill as soon as its button is clickable and buys a pet whenever it can pay for one.</summary>
    Full,
}
