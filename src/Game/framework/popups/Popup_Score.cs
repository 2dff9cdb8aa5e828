using Engine.Tweening;
using Engine.UI;
using Game.App;

namespace Game.Framework.Popups;

/// <summary>
/// The results popup: a score written with <see cref="scoreFormat"/> ("000": 7 shows 007) and a row of stars.
/// A <see cref="Popup"/>: its buttons close it and its destruction raises the popup's destroyed event. When it
/// starts it pops in: x and y from 0.7 to 1 over 0.3 s, easing out past 1 and back; z stays.
/// </summary>
public class Popup_Score : Popup
{
    public List<GameObject> stars = new();
    public Text? scoreText;
    public string scoreFormat = "000";

    protected override void Start()
    {
        base.Start();
        var z = Transform.LocalScale.Z;
        Transform.LocalScale = new Vector3(0.7f, 0.7f, z);
        Transform.ScaleTo(new Vector3(1f, 1f, z), 0.3f).SetEase(Ease.OutBack);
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
