namespace Barricade.Runtime.Routines;

/// <summary>
/// A routine written as one method instead of an iterator, so that starting it allocates nothing:
/// called with 0 for the first step (at once, when started), then 1, 2, … each time the wait it
/// returned is over. It returns what to wait for next (null: one frame), or <see cref="Wait.Done"/>
/// to end. Whatever a step needs from an earlier one lives on the component.
/// </summary>
public delegate Wait? RoutineSteps(int step);
