using Engine.Tweening;
using Engine.Video;
using Norva;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>
/// The first scene: starts the connectivity test and the background load of the splash, plays the intro film,
/// and at its end fades out over <see cref="fadeTime"/>, then shows the splash while fading in again.
/// </summary>
public sealed class IntroVideo : Behaviour
{
    public VideoPlayer? videoPlayer;
    /// <summary>Length of the fade-out after the film and of the splash's fade-in (scene data).</summary>
    public float fadeTime = 1f;

    public const string TITLE_KEY = "intro_title";
    public const string CAST_KEY = "intro_cast";

    protected override void Start()
    {
        StartCoroutine(Util.CCheckInternetConnection(null));
        SceneLoadManager.Instance.LoadSceneAsync(EScene.Splash, false);
        videoPlayer = GetComponent<VideoPlayer>();
        if (!videoPlayer.IsAlive())
        {
            Log.Error("IntroVideo: no video player; going on to the splash");
            OnFilmEnded(null);
            return;
        }
        // The title card reads in the language the initialiser has just restored, never in both at once.
        videoPlayer!.Title = DataManager.GetWord(TITLE_KEY, GameManager.Language);
        if (GetComponent<VideoImage>() is { } image) image.Subtitle = DataManager.GetWord(CAST_KEY, GameManager.Language);
        videoPlayer.LoopPointReached += OnFilmEnded;
        videoPlayer.Play();
    }

    void OnFilmEnded(VideoPlayer? player)
    {
        if (player != null)
        {
            player.LoopPointReached -= OnFilmEnded;
            player.Pause();
        }
        Util.Instance.FadeOut(fadeTime, OnFadeOutEnded);
    }

    void OnFadeOutEnded()
    {
        World.Tweens().KillAll();
        Util.Instance.FadeIn(fadeTime);
        if (SoundManager.Instance is { } sound)
        {
            sound.StopAllEffect();
            sound.StopAllNarr();
        }
        SceneLoadManager.Instance.ActiveScene();
    }
}
