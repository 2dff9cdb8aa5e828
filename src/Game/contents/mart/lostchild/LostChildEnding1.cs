using Game.Framework;
using Norva;
using Game.App;

namespace Game.Contents.Mart.Lostchild;

/// <summary>The middle ending: the parents arrive, and a narration closes this part of the story.</summary>
public sealed class LostChildEnding1 : ContentEnding
{
    public LostChildData? data;
    public NorvaObject? parents;

    /// <summary>The middle ending's own music.</summary>
    public const string MIDDLE_MUSIC = "music_53";

    /// <summary>Not left by a scene change: the story goes on in the next piece.</summary>
    protected override EScene Next => EScene.MainMart;
    protected override string? EffectKey => null;
    protected override string NarrationKey => "narr_missing_middleed_02";
    protected override string SubtitleKey => "mart_lostchild_middle";
    protected override string Music => MIDDLE_MUSIC;

    protected override float Narrate()
    {
        Log.Info("화면 전환 끝");
        return base.Narrate();
    }

    protected override void Leave()
    {
        MartArt.Clear(narrText);
        NextGame(0f);
    }

    /// <summary>Called when the parents' walk-in ends.</summary>
    public void OnParentMoveEnd() => parents?.PlayAnimation("idle");
}
