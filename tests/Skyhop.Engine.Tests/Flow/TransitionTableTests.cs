/*
 * Exercises a state machine whose rows map a state and a trigger to the next state, with a small
 * door as the example. Each test builds its own table through NewDoor, then reads the state and
 * usually the warnings left in the log. xUnit makes a new instance of the class for each test
 * case, so the log starts empty and exact warning counts hold.
 */
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Flow;

namespace Skyhop.Engine.Tests.Flow;

public sealed class TransitionTableTests
{
    public enum Door { Shut, Open, Locked }

    public enum Push { Open, Close, Lock, Unlock }

    private readonly Log log = new() { WriteToConsole = false };

    /// <summary>
    /// The collection initializer turns each row into an Add call. Four of the twelve state and
    /// trigger pairs have a row; Unlock in Shut, for one, has none and misfires.
    /// </summary>
    private static TransitionTable<Door, Push> NewDoor() => new(Door.Shut)
    {
        { Door.Shut, Push.Open, Door.Open },
        { Door.Open, Push.Close, Door.Shut },
        { Door.Shut, Push.Lock, Door.Locked },
        { Door.Locked, Push.Unlock, Door.Shut },
    };

    [Fact]
    public void A_table_starts_in_its_start_state_and_follows_its_rows()
    {
        TransitionTable<Door, Push> door = NewDoor();
        Assert.Equal(Door.Shut, door.State);

        Assert.True(door.Fire(Push.Open, log));
        Assert.Equal(Door.Open, door.State);
        Assert.True(door.Fire(Push.Close, log));
        Assert.True(door.Fire(Push.Lock, log));
        Assert.Equal(Door.Locked, door.State);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(Push.Close)]
    [InlineData(Push.Unlock)]
    public void A_misfired_trigger_changes_nothing_and_is_logged_once(Push push)
    {
        TransitionTable<Door, Push> door = NewDoor();

        Assert.False(door.Fire(push, log));
        Assert.False(door.Fire(push, log));
        Assert.False(door.Fire(push, log));

        Assert.Equal(Door.Shut, door.State);
        // Three misfires leave one warning: repeats of the same pair stay silent.
        Assert.Equal([$"Door: {push} does nothing in Shut"], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_same_trigger_misfiring_in_another_state_is_logged_again()
    {
        TransitionTable<Door, Push> door = NewDoor();
        door.Fire(Push.Unlock, log);
        door.Fire(Push.Open, log);
        door.Fire(Push.Unlock, log);

        // Unlock misfires in Shut, then in Open: two different pairs, so two warnings.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count);
    }

    [Fact]
    public void CanFire_asks_without_moving_or_logging()
    {
        TransitionTable<Door, Push> door = NewDoor();

        Assert.True(door.CanFire(Push.Open));
        Assert.False(door.CanFire(Push.Close));
        Assert.Equal(Door.Shut, door.State);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_second_row_for_the_same_state_and_trigger_is_refused()
    {
        TransitionTable<Door, Push> door = NewDoor();

        Assert.Throws<ArgumentException>(() => door.Add(Door.Shut, Push.Open, Door.Locked));
        // The refused row must leave the table untouched: still four rows, and Push.Open still
        // leads to Open, not Locked.
        Assert.Equal(4, door.Count());
        Assert.True(door.Fire(Push.Open, log));
        Assert.Equal(Door.Open, door.State);
    }
}
