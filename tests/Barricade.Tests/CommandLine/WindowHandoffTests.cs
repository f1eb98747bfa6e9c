/*
 * Checks the hand-over of a game between two threads with small delegates in place of the program.
 * The delegate given to Run asks for the game through the handoff, and the captured locals record
 * which thread ran what. Sharing the ProcessWide collection keeps xunit from running these tests
 * in parallel with that collection's other classes.
 */
namespace Barricade.Tests.CommandLine;

/// <summary>The second thread hands its game to the program's thread, which runs it and sends back its status or what it threw.</summary>
[Collection(nameof(ProcessWide))]
public sealed class WindowHandoffTests
{
    [Fact]
    public void The_game_runs_on_the_programs_own_thread_and_its_status_comes_back()
    {
        var programThread = Environment.CurrentManagedThreadId;
        var asking = 0;
        var running = 0;

        var exit = WindowHandoff.Run(handoff =>
        {
            asking = Environment.CurrentManagedThreadId;
            // The + 1 shows that the status passes back through the asking thread: the game gives
            // 7, so Run must give 8.
            return handoff.RunGame(_ =>
            {
                running = Environment.CurrentManagedThreadId;
                return 7;
            }) + 1;
        });

        Assert.Equal(8, exit);
        Assert.Equal(programThread, running);
        Assert.NotEqual(programThread, asking);
    }

    [Fact]
    public void What_the_game_throws_reaches_the_thread_that_asked_and_then_the_caller()
    {
        var caught = "";

        var exit = WindowHandoff.Run(handoff =>
        {
            try
            {
                handoff.RunGame(_ => throw new InvalidOperationException("the game broke"));
            }
            catch (InvalidOperationException e)
            {
                caught = e.Message;
            }

            return 3;
        });
        // With no catch in the delegate, the exception has to leave Run itself.
        var thrown = Assert.Throws<InvalidOperationException>(() => WindowHandoff.Run(handoff => handoff.RunGame(_ => throw new InvalidOperationException("again"))));

        Assert.Equal((3, "the game broke"), (exit, caught));
        Assert.Equal("again", thrown.Message);
    }

    [Fact]
    public void The_window_serves_one_game_a_run()
    {
        // The first game ends normally with 0, so it is the second request that throws.
        var second = Assert.Throws<InvalidOperationException>(() => WindowHandoff.Run(handoff => handoff.RunGame(_ => 0) + handoff.RunGame(_ => 0)));

        Assert.Equal("The window serves one game a run.", second.Message);
    }
}
