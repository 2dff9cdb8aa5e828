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
    public float[] _tavikMoveSpeeds = Array.Empty<float>();
    public float _tavikEnterToElevatorMoveSpeed = 2f;
    public float _elevatorOpenDuration = 1f;
    public float _jokeActionDealy = 2f;
    public float _jokeActionDealyDeviation = 0.5f;
    public int _gaugeMaxCnt = 5;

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

    /// <summary>The sheet is read and dropped: the values in play are the stored ones.</summary>
    public override void Init(string json)
    {
        MartSheet.Read(json);
        SaveOnlyEditor();
    }
}
