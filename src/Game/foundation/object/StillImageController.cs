namespace Norva;

/// <summary>
/// Shows one key's still images among the <see cref="StillImage"/> children of its object and hides the others.
/// The images are gathered once (inactive ones included, in hierarchy order): when the controller wakes, or at the
/// latest at the first <see cref="Show"/>, so it works on an object that has never been active.
/// </summary>
public sealed class StillImageController : Behaviour
{
    readonly List<StillImage> _imageList = new();
    bool _init;
    string _imgKey = "";

    /// <summary>The key last shown (kept by <see cref="HideAll"/>); at gathering, the first active image's key.</summary>
    public string ImageKey => _imgKey;

    protected override void Awake() => Init();

    /// <summary>Gathers the images once; the current key becomes the first image whose own object is active.</summary>
    public void Init()
    {
        if (_init) return;
        _init = true;
        _imageList.Clear();
        _imageList.AddRange(GameObject.GetComponentsInChildren<StillImage>(true));
        foreach (var image in _imageList)
        {
            if (!image.GameObject.ActiveSelf) continue;
            _imgKey = image.imgKey;
            break;
        }
    }

    /// <summary>Shows every image of <paramref name="key"/> and hides all others; a key matching none hides all.</summary>
    public void Show(string key)
    {
        Init();
        _imgKey = key;
        foreach (var image in _imageList)
            if (image.IsAlive()) image.GameObject.SetActive(image.imgKey == key);
    }

    public void HideAll()
    {
        Init();
        foreach (var image in _imageList)
            if (image.IsAlive()) image.GameObject.SetActive(false);
    }
}
