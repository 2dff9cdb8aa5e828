using Engine.Tweening;

namespace Game.Framework.Timing;

/// <summary>
/// The ready-go banner: shows the level number and "ready", after a delay swaps them for "go" with a short
/// pop (scale 2.4 then 2, 0.15 s each), then calls back and hides itself. Scaled game time.
/// </summary>
public class ReadyGo : Behaviour
{
    public List<Sprite?> numSprites = new();
    public SpriteRenderer? number;
    public GameObject? level;
    public GameObject? ready;
    public GameObject? go;

    public bool IsPlaying { get; private set; }

    Sequence _sequence;

    public void Play(int lv, float delay, Action? cbEnded)
    {
        _sequence.Kill();
        IsPlaying = true;
        GameObject.SetActive(true);
        SetActive(go, false);
        SetActive(level, true);
        SetActive(ready, true);
        if (number.IsAlive())
        {
            number!.GameObject.SetActive(true);
            number.Sprite = lv >= 0 && lv < numSprites.Count ? numSprites[lv] : null;
        }

        var seq = World.Tweens().Sequence().SetTarget(this);
        seq.AppendInterval(delay);
        seq.AppendCallback(() =>
        {
            SetActive(ready, false);
            SetActive(level, false);
            if (number.IsAlive()) number!.GameObject.SetActive(false);
            SetActive(go, true);
        });
        if (go.IsAlive())
        {
            seq.Append(go!.Transform.ScaleTo(2.4f, 0.15f));
            seq.Append(go.Transform.ScaleTo(2f, 0.15f));
        }
        seq.OnComplete(() =>
        {
            cbEnded?.Invoke();
            GameObject.SetActive(false);
            IsPlaying = false;
        });
        _sequence = seq;
    }

    static void SetActive(GameObject? obj, bool active)
    {
        if (obj.IsAlive()) obj!.SetActive(active);
    }
}
