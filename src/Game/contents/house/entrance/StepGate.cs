using Engine.Skeletal;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.House.Entrance;

/// <summary>
/// Runs the next step of a piece once, when the sound or animation it waits for has ended. A stopped sound and a
/// replaced animation never report their end, so the step also runs when the played length has passed (plus
/// <see cref="GRACE"/>), and on the next frame when nothing played: no step waits forever.
/// The fallback is a routine of the piece, so it ends when the piece hands over (<see cref="GameBase.NextGame"/>
/// stops its routines) or is put away.
/// </summary>
public static class StepGate
{
    /// <summary>Seconds past a sound's or animation's length after which the step runs anyway.</summary>
    public const float GRACE = 0.25f;

    /// <summary>
    /// True once the piece has handed over: its next piece is active (the dissolve, or later). Touches and steps
    /// still arriving then (after a skip, say) must not act, or they would start the hand-over again and stop the
    /// next piece's sounds.
    /// </summary>
    public static bool HandedOver(GameBase piece) => piece.nextGame.IsAlive() && piece.nextGame!.ActiveSelf;

    /// <summary>Says <paramref name="key"/> (its word in the subtitle line) and runs <paramref name="then"/> once it
    /// has ended (not when the piece has handed over by then); returns its length.</summary>
    public static float Narration(GameBase piece, string key, Action then)
    {
        var once = Once(piece, then);
        var length = piece.Say(key, once);
        After(piece, length + GRACE, once);
        return length;
    }

    /// <summary>Plays <paramref name="key"/> as an effect and runs <paramref name="then"/> once it has ended.</summary>
    public static SourceData Effect(GameBase piece, string key, int allowOverlapCount, Action then)
    {
        var once = Once(piece, then);
        var data = piece.soundController.IsAlive() ? piece.soundController!.PlayEffectByKey(key, allowOverlapCount, once) : SourceData.Empty;
        After(piece, data.length + GRACE, once);
        return data;
    }

    /// <summary>Runs <paramref name="then"/> once <paramref name="entry"/> (played once) has completed; at once for
    /// no entry (the skeleton lacks the animation).</summary>
    public static void Animation(GameBase piece, TrackEntry? entry, Action then)
    {
        if (entry == null)
        {
            then();
            return;
        }
        var once = Once(piece, then);
        entry.Complete += _ => once();
        After(piece, entry.Animation.Duration + GRACE, once);
    }

    static void After(GameBase piece, float seconds, Action then)
    {
        // An inactive piece runs no routine; its step then comes from the end callback alone.
        if (piece.IsAlive() && piece.GameObject.ActiveInHierarchy) piece.StartCoroutine(CAfter(seconds, then));
    }

    static IEnumerator CAfter(float seconds, Action then)
    {
        yield return WaitForSeconds.Pooled(seconds);
        then();
    }

    static Action Once(GameBase piece, Action then)
    {
        var done = false;
        return () =>
        {
            if (done) return;
            done = true;
            if (!HandedOver(piece)) then();
        };
    }
}
