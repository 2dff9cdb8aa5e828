/*
 * Passes button presses to the assigned sound controller, keeping the key returned by a narration
 * sequence so that a later stop can name it.
 */
using Norva.Module.Sound;

namespace Game.App;

/// <summary>Developer sound test bench (bound to buttons).</summary>
public sealed class TestKsj : Behaviour
{
    public SoundController? soundController;

    /// <summary>
    /// A second play overwrites this, so a stop then names only the newer sequence.
    /// </summary>
    string _narrInOrderKey = "";

    public void OnInit() => soundController?.Init();

    public void PlayNarrInOrder()
    {
        if (soundController == null) return;
        _narrInOrderKey = soundController.PlayNarrInOrder(1f, 0f, null,
            "narr_bicycle_game1_01", "narr_bicycle_game1_02", "narr_bicycle_game1_03");
    }

    public void StopNarrInOrder() => soundController?.StopNarrInOrder(_narrInOrderKey);

    public void StartEffectWaveLoop(string key)
    {
        // Set on the shared manager even when no controller is assigned.
        SoundManager.Instance.SetDefaultVolume(effectVolume: 0.5f);
        soundController?.PlayEffectByKey(key, -1, null, true);
    }

    public void StartEffectMP3Loop(string key) => soundController?.PlayEffectByKey(key, -1, null, true);
}
