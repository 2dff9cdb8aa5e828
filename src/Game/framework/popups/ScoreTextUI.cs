using Engine.UI;

namespace Game.Framework.Popups;

/// <summary>Shows <see cref="prefixFormat"/> followed by the score written with <see cref="format"/>
/// ("x" and "00" at 5 show "x05"); refreshed when it starts and on every change.</summary>
public class ScoreTextUI : Behaviour
{
    public string prefixFormat = "";
    public string format = "";
    public Text? scoreText;

    int score;

    public int Score => score;

    protected override void Start() => UpdateUI();

    public void SetScore(int score)
    {
        this.score = score;
        UpdateUI();
    }

    public void SetFormat(string format, string prefixFormat = "")
    {
        this.format = format;
        this.prefixFormat = prefixFormat;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (scoreText.IsAlive()) scoreText!.Value = prefixFormat + score.ToString(format);
    }
}
