using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The results popup: a score written with <see cref="scoreFormat"/> ("000": 7 shows 007) and a row of stars.
/// Pops in (scale 0.7 to 1 over 0.3 s) when it starts. It carries the popup behaviour of the popup kit once
/// that kit is in the game; until then it stands alone on its template.
/// </summary>
public class Popup_Score : Behaviour
{
    public List<GameObject> stars = new();
    public Text? scoreText;
    public string scoreFormat = "000";

    protected override void Start()
    {
        Transform.LocalScale = new Vector3(0.7f);
        Transform.ScaleTo(1f, 0.3f);
    }

    public void SetScore(int score)
    {
        if (scoreText.IsAlive()) scoreText!.Value = score.ToString(scoreFormat);
    }

    /// <summary>Shows the first <paramref name="starCount"/> stars and hides the rest (at most the number of stars).</summary>
    public void SetStar(int starCount)
    {
        for (var i = 0; i < stars.Count; i++)
            if (stars[i].IsAlive()) stars[i].SetActive(i < starCount);
    }
}
