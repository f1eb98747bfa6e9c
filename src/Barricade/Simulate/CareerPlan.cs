namespace Barricade.Simulate;

/// <summary>
/// Which map the career bot fights next: the newest open one, until it is lost twice in a row; then one
/// battle on the map before it, and back to the newest, counting its losses afresh.
/// </summary>
internal sealed class CareerPlan
{
    public const int LossesBeforeStepBack = 2;

    private int lossesInARow;

    /// <summary>The next battle is on the map before the newest open one.</summary>
    public bool StepBack { get; private set; }

    /// <summary>Takes the outcome of the battle just fought (an unfinished one counts as lost).</summary>
    public void After(bool won)
    {
        if (StepBack)
        {
            StepBack = false;
            lossesInARow = 0;
            return;
        }

        lossesInARow = won ? 0 : lossesInARow + 1;
        if (lossesInARow >= LossesBeforeStepBack)
        {
            StepBack = true;
            lossesInARow = 0;
        }
    }
}
