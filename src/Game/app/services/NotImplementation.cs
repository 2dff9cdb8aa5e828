namespace Game.App;

/// <summary>Placeholder of a scene that is not built yet: 2 s after its scene starts it goes back to the lobby.</summary>
public sealed class NotImplementation : Behaviour
{
    public const float WAIT_TIME = 2f;

    protected override void Start() => StartCoroutine(CBack());

    IEnumerator CBack()
    {
        yield return WaitForSeconds.Pooled(WAIT_TIME);
        SceneLoadManager.Instance.LoadScene(EScene.Lobby);
    }
}
