using Game.Contents.Special.Common;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// Summer game 4-1: the air conditioner shows a random reading, too cold or too hot; Velka, the wind and the
/// narration react and the game moves on by itself. The reading is handed to game 4-2 through the data asset.
/// </summary>
public sealed class Summer4_1 : SituationGame
{
    /// <summary>Width in degrees of the cold and the hot band.</summary>
    public const int RANDOM_TEMPERATURE_RANGE = 5;
    public const string DISPLAY = "4_1_a_airnum_{0}";

    public SummerData? data;
    public NorvaObject? velka;
    public NorvaObject? airConditioner;
    public NorvaObject? wind;
    /// <summary>Velka shivering in a cold room or sweating in a hot one.</summary>
    public Feeling? feeling;

    int _currentTemperature;

    public int CurrentTemperature => _currentTemperature;

    /// <summary>A cold reading in [min, min + 5) or a hot one in [max - 5, max), each side with even chance.</summary>
    public int GetRandomTemperature()
    {
        var t = data?.Sheet.temperature;
        var min = t?.temperature_min ?? 0;
        var max = t?.temperature_max ?? 0;
        return World.Random.Range(0, 2) == 0
            ? World.Random.Range(min, min + RANDOM_TEMPERATURE_RANGE)
            : World.Random.Range(max - RANDOM_TEMPERATURE_RANGE, max);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_50");
        _currentTemperature = GetRandomTemperature();
        if (data != null) data.CurrentTemperature = _currentTemperature;
        airConditioner?.Anim?.Skeleton.SetAttachment("spots_0", string.Format(DISPLAY, _currentTemperature));
        var cold = _currentTemperature < (data?.Sheet.temperature.temperature_proper ?? 0);
        velka?.PlayAnimation(cold ? "idle_1" : "idle_2");
        feeling?.Set(cold ? Feeling.EKind.Cold : Feeling.EKind.Hot);
        wind?.PlayAnimation(cold ? "wind_1" : "wind_2");
        yield return WaitForSeconds.Pooled(1.5f);
        soundController?.PlayEffectLoopWithInterval(cold ? "eff_summer_game4_coldwind" : "eff_summer_game4_hotwind", 0f);
        yield return SayAndWait(cold ? "narr_summer_game4_01" : "narr_summer_game4_03", 0.2f);
        yield return SayAndWait(cold ? "narr_summer_game4_02" : "narr_summer_game4_04", 0.5f);
        NextGame(1f);
    }
}
