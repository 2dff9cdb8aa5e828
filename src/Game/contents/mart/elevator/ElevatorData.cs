using Engine.Resources;
using Game.App;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// The elevator topic's data asset: Tavik's speeds, the doors' time, the prank game's cadence and gauge, and the
/// destination of the current run (<see cref="elevatorInfo"/>, the one value written at run time: the opening
/// draws it and every later piece of the topic reads it). Loaded from "assets/Data/Elevator/ElevatorData.json".
/// </summary>
public sealed class ElevatorData : ScriptableObjectBase
{
    public const string PATH = "Data/Elevator/ElevatorData";

    /// <summary>The destination of the current run; drawn anew by every opening.</summary>
    public ElevatorInfo elevatorInfo;

    public float _endingDuration = 1.5f;
    public float _tavikEnterMoveSpeed = 3f;
    /// <summary>Tavik's speed towards each of the four elevators, left to right.</summary>
    public float[] _tavikMoveSpeeds = { 3f, 3.5f, 4f, 4.5f };
    public float _tavikEnterToElevatorMoveSpeed = 2f;
    public float _elevatorOpenDuration = 1f;
    public float _jokeActionDealy = 2.5f;
    public float _jokeActionDealyDeviation = 0.5f;
    public int _gaugeMaxCnt = 4;

    public float EndingDuration => _endingDuration;
    public float TavikEnterMoveSpeed => _tavikEnterMoveSpeed;
    public float[] TavikMoveSpeeds => _tavikMoveSpeeds;
    public float TavikEnterToElevatorMoveSpeed => _tavikEnterToElevatorMoveSpeed;
    public float ElevatorOpenDuration => _elevatorOpenDuration;
    public float JokeActionDealy => _jokeActionDealy;
    public float JokeActionDealyDeviation => _jokeActionDealyDeviation;
    public int GaugeMaxCnt => _gaugeMaxCnt;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static ElevatorData? Load(World world) => Load<ElevatorData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new ElevatorData();
        r.Positive(ref _endingDuration, 10f, shipped._endingDuration);
        r.Number(ref _tavikEnterMoveSpeed, 0.5f, 10f, shipped._tavikEnterMoveSpeed);
        r.Numbers(ref _tavikMoveSpeeds, ELEVATORS, ELEVATORS, 0.5f, 10f, shipped._tavikMoveSpeeds);
        r.Number(ref _tavikEnterToElevatorMoveSpeed, 0.5f, 10f, shipped._tavikEnterToElevatorMoveSpeed);
        r.Positive(ref _elevatorOpenDuration, 5f, shipped._elevatorOpenDuration);
        r.Positive(ref _jokeActionDealy, 10f, shipped._jokeActionDealy);
        r.Number(ref _jokeActionDealyDeviation, 0f, 5f, shipped._jokeActionDealyDeviation);
        r.Count(ref _gaugeMaxCnt, 1, RIDERS, shipped._gaugeMaxCnt);
    }

    /// <summary>Elevators in the hall, one walking speed each.</summary>
    const int ELEVATORS = 4;

    /// <summary>Riders in the car: more pranks than riders cannot be drawn.</summary>
    const int RIDERS = 6;
}
