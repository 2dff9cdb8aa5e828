
namespace Norva.Module.Sound;

/// <summary>
/// Plays one key of its own table by itself while enabled, whatever the scene's blocking: after
/// <see cref="startDelay"/> seconds once, or with <see cref="loop"/> again every clip length plus
/// <see cref="loopInterval"/> seconds. Disabling stops the repeats; a sound already playing finishes.
/// A key missing from the table plays nothing.
/// </summary>
public sealed class PlaySoundEffect : Behaviour
{
    public SoundSourceData? soundData;
    public string soundKey = "";
    public bool loop;
    public float loopInterval;
    public float startDelay;

    protected override void OnEnable()
    {
        var row = Util.GetSoundSourceNull(soundData, soundKey);
        if (row != null) StartCoroutine(CPlay(row));
    }

    protected override void OnDisable() => StopAllCoroutines();

    IEnumerator CPlay(SoundSource row)
    {
        if (startDelay > 0f) yield return WaitForSeconds.Pooled(startDelay);
        do
        {
            var data = SoundManager.Instance?.PlayEffect(row) ?? SourceData.Empty;
            if (!loop) yield break;
            // A clip of length 0 with no interval would repeat every frame; a frame is the least wait.
            yield return WaitForSeconds.Pooled(data.length + loopInterval);
        } while (true);
    }
}
