using Norva.Module.Sound;

namespace Game.Framework.Popups;

/// <summary>
/// A narrated popup that closes itself: the first time it is shown it plays <see cref="narrationKey"/> (once a
/// line still being said has ended), waits the narration's length + 1 s (1 s when nothing played) and closes,
/// storing its cleared flag.
/// </summary>
public class InfoPopup : GameBase
{
    public string narrationKey = "";

    Action? _cbClose;

    public void Open(Action? cbClose)
    {
        _cbClose = cbClose;
        GameObject.SetActive(true);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        // Opened while a line is being said (its game's instruction), it speaks once that line has ended.
        yield return UntilQuiet();
        yield return SayAndWait(null, narrationKey, 1f);
        Close();
    }

    /// <summary>Stops every narration, stores the cleared flag, runs the callback and deactivates the popup. Once
    /// it has handed over with the piece it belongs to it only goes away: the narration playing is the next piece's.</summary>
    public void Close()
    {
        if (HandedOver)
        {
            GameObject.SetActive(false);
            return;
        }
        if (SoundManager.Instance is { } sound && sound.IsAlive()) sound.StopAllNarr();
        SaveClear();
        _cbClose?.Invoke();
        GameObject.SetActive(false);
    }
}
