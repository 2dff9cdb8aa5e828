/*
 * Plays each content listed here from start to ending on damaged copies of its data file, one
 * theory row per kind of damage. A class only names its scene: DamagedDataPlay.Kinds turns the
 * scene into rows, and DamagedDataPlay.Play does the work and the asserting for each row. The
 * classes hold no state, and xUnit runs the rows inside one class one after another, so a
 * content's own rows never overlap while different contents do.
 */
using Game.App;
using Xunit;

namespace Game.Tests.Contents;

// One class a content, so that the contents' tables run side by side.

public class LivingroomOnDamagedDataTests
{
    /// <summary>
    /// Kinds is a method of another class, hence MemberType; the scene after its name is passed to
    /// Kinds, not to the test, which receives only the damage's name from each row.
    /// </summary>
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Livingroom, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Livingroom, damage);
}

public class BathroomOnDamagedDataTests
{
    /// <summary>
    /// The scene stands twice, once for the rows and once for the play, and the two must agree.
    /// With rows made from another content's file, a damage such as the empty lists could change
    /// nothing here, leaving nothing to be logged.
    /// </summary>
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Bathroom, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Bathroom, damage);
}

public class KitchenOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Kitchen, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Kitchen, damage);
}

public class EntranceOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Entrance, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Entrance, damage);
}

public class FloornoiseOnDamagedDataTests
{
    /// <summary>
    /// A file with both numbers and lists gives six rows: four for numbers, one for lists, and the
    /// missing file last. A damage that would leave the text unchanged gives no row.
    /// </summary>
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Floornoise, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Floornoise, damage);
}

public class CarOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Car, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Car, damage);
}

public class BusOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Bus, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Bus, damage);
}

public class CrosswalkOnDamagedDataTests
{
    /// <summary>
    /// The damage string is also the key Play looks its change up by, so a row's name cannot be
    /// altered on its own.
    /// </summary>
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Crosswalk, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Crosswalk, damage);
}

public class BicycleOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Bicycle, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Bicycle, damage);
}

public class PetOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Pet, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Pet, damage);
}

public class PlaygroundOnDamagedDataTests
{
    /// <summary>
    /// Each row links its own asset folder under a fresh GUID name and disposes it after the play,
    /// so classes running at once do not touch each other's files.
    /// </summary>
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Playground, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Playground, damage);
}

public class BugOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Bug, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Bug, damage);
}

public class EscalatorOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Escalator, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Escalator, damage);
}

public class ElevatorOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Elevator, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Elevator, damage);
}

public class LostchildOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Lostchild, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Lostchild, damage);
}

public class VirusOnDamagedDataTests
{
    /// <summary>
    /// As an example of a row, "every number negative" turns 5 into -6 and 0 into -1, so even a
    /// zero ends up below zero.
    /// </summary>
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Virus, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Virus, damage);
}

public class DustOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Dust, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Dust, damage);
}

public class WaterOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Water, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Water, damage);
}

public class SummerOnDamagedDataTests
{
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Summer, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Summer, damage);
}

public class WinterOnDamagedDataTests
{
    /// <summary>
    /// Kinds reads the shipped file while the rows are made, so a scene without a content row, or
    /// without its file, fails before anything is played.
    /// </summary>
    [Theory, MemberData(nameof(DamagedDataPlay.Kinds), EScene.Winter, MemberType = typeof(DamagedDataPlay))]
    public void Reaches_its_ending_and_logs_what_it_replaced(string damage) => DamagedDataPlay.Play(EScene.Winter, damage);
}
