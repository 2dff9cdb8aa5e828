using Engine.Audio;
using Engine.Tweening;
using Norva;

namespace Game.Framework.Gauges;

/// <summary>
/// A scratch-off cover that the child rubs away. Works on its own copy of <see cref="sketchTexture"/> at 100
/// pixels per world unit: a brush stamp clears (alpha 0) every cover pixel under a brush pixel of alpha exactly 1,
/// and <see cref="eraseProgress"/> counts cleared pixels against the cover's non-transparent ones. At
/// <see cref="eraseCompleteProgress"/> it completes once: before/after sprites swap, the cover fades over
/// <see cref="clearTime"/>, and <see cref="OnPaintComplete"/> follows after that time.
/// A stroke step uploads only the rectangle it touched, and allocates nothing. The copies are made while the
/// scene loads (<see cref="Preload"/>), so the piece that shows the book allocates little when it starts.
/// </summary>
public class SketchBook : Behaviour, Engine.Scenes.IPreload
{
    const float PIXELS_PER_UNIT = 100f;
    const float SOUND_CHECK_INTERVAL = 0.1f;
    /// <summary>The smallest gap: one cover pixel. A gap of 0 would stamp without end.</summary>
    const float MIN_PIXEL_GAP = 1f / PIXELS_PER_UNIT;

    public Texture2D? sketchTexture;
    public Vector2 sketchLocalPosition;
    public int sketchOrder;
    public Texture2D? brushTexture;
    public int brushRadius = 50;
    public AudioClip? paintSoundClip;
    /// <summary>World units the pointer must cover before the next stroke step, and the stamp spacing along it.
    /// See <see cref="EffectivePixelGap"/> for the value actually used.</summary>
    public float PixelGap = 13f;
    public float eraseCompleteProgress = 0.85f;
    public float clearTime = 1.5f;
    public bool clearWhenSusscess = true;
    public SceneEvent OnPaintComplete = new();
    /// <summary>Empty, or two: the first is faded in, the second out, at completion.</summary>
    public List<SpriteRenderer> fadeSuccessImgList = new();

    Color32[] _sketchColor = Array.Empty<Color32>();
    int _sketchTextureWidth, _sketchTextureHeight;
    Color32[] _brushColor = Array.Empty<Color32>();
    int _brushTextureWidth, _brushTextureHeight;
    // Offsets from the brush's bottom-left corner of the pixels that clear (alpha exactly 1), row by row.
    int[] _brushSolidX = Array.Empty<int>();
    int[] _brushSolidY = Array.Empty<int>();
    int _whiteColorCnt;
    int _curErasedPixel;
    Vector2 _sketchZeroPos;
    Vector2 _prevTouchPos, _currentTouchPos;
    bool _isTouchEnable, _isTouchBegan, _isComplete;
    GameObject? _sketchObj;
    SpriteRenderer? _sketchRenderer;
    GameObject? audioObj;
    AudioSource? paintAudioSource;
    Coroutine? _soundCheck;
    int moveCount;
    WaitForSeconds? _soundCheckWait;

    /// <summary>Cleared share of the cover's non-transparent pixels, 0 to 1. A cover with none has nothing left
    /// to clear and reads 1.</summary>
    public float eraseProgress => _whiteColorCnt == 0 ? 1f : (float)_curErasedPixel / _whiteColorCnt;

    /// <summary>
    /// The gap in use: <see cref="PixelGap"/> kept between one cover pixel and the brush radius. Wider than the
    /// brush, stamps would leave holes between them, and a gap wider than the screen (the default 13) would never
    /// let a stroke step happen.
    /// </summary>
    public float EffectivePixelGap => Math.Clamp(PixelGap, MIN_PIXEL_GAP, MathF.Max(brushRadius, 1) / PIXELS_PER_UNIT);

    public bool IsTouchEnable => _isTouchEnable;
    public bool IsTouchBegan => _isTouchBegan;
    public bool IsComplete => _isComplete;
    /// <summary>The cover copy shown by the book (null before <see cref="SketchInit"/>).</summary>
    public Texture2D? CoverTexture => _sketchRenderer?.Sprite?.Texture;
    public SpriteRenderer? CoverRenderer => _sketchRenderer;
    public int OpaquePixelCount => _whiteColorCnt;
    public int ErasedPixelCount => _curErasedPixel;

    /// <summary>Set-up, once: the rubbing sound, private copies of the cover and the brush, the cover sprite and
    /// the pixel counts. Touches stay off.</summary>
    public void SketchInit()
    {
        audioObj = new GameObject(World, "audioObj", Transform);
        paintAudioSource = audioObj.AddComponent<AudioSource>();
        paintAudioSource.Clip = paintSoundClip;
        paintAudioSource.PlayOnAwake = false;
        paintAudioSource.Loop = true;
        paintAudioSource.Volume = 1f;
        _soundCheckWait = new WaitForSeconds(SOUND_CHECK_INTERVAL);

        _isTouchEnable = false;
        _isTouchBegan = false;
        _isComplete = false;
        _curErasedPixel = 0;

        var util = Util.Instance;
        Preload();
        sketchTexture = _coverCopy;
        brushTexture = _brushCopy;
        var coverPixels = _coverPixels;
        var brushPixels = _brushPixels;
        var (solidX, solidY) = (_preparedSolidX, _preparedSolidY);
        _coverSource = _coverCopy = _brushSource = _brushCopy = null;
        _coverPixels = _brushPixels = null;

        _sketchObj = new GameObject(World, "sketchObj", Transform);
        _sketchObj.Transform.LocalPosition = new Vector3(sketchLocalPosition, 0f);
        _sketchObj.Transform.LocalScale = Vector3.One;
        _sketchRenderer = _sketchObj.AddComponent<SpriteRenderer>();
        _sketchRenderer.SortingOrder = sketchOrder;
        if (sketchTexture != null) _sketchRenderer.Sprite = util.ToSprite(sketchTexture);

        _sketchColor = coverPixels ?? Array.Empty<Color32>();
        _sketchTextureWidth = sketchTexture?.Width ?? 0;
        _sketchTextureHeight = sketchTexture?.Height ?? 0;
        _brushColor = brushPixels ?? Array.Empty<Color32>();
        _brushTextureWidth = brushTexture?.Width ?? 0;
        _brushTextureHeight = brushTexture?.Height ?? 0;
        _brushSolidX = brushPixels != null ? solidX : Array.Empty<int>();
        _brushSolidY = brushPixels != null ? solidY : Array.Empty<int>();

        var origin = _sketchObj.Transform.Position;
        _sketchZeroPos = new Vector2(origin.X, origin.Y) - new Vector2(_sketchTextureWidth / 200f, _sketchTextureHeight / 200f);

        _whiteColorCnt = 0;
        for (var i = 0; i < _sketchColor.Length; i++)
            if (_sketchColor[i].A != 0) _whiteColorCnt++;
    }

    // Copies made at load for the next SketchInit, with what they were made from.
    Texture2D? _coverSource, _coverCopy, _brushSource, _brushCopy;
    Color32[]? _coverPixels, _brushPixels;
    int[] _preparedSolidX = Array.Empty<int>(), _preparedSolidY = Array.Empty<int>();
    int _brushSide, _coverVersion, _brushVersion;

    /// <summary>Makes the private copies of the cover and the brush (and their pixels) for the next
    /// <see cref="SketchInit"/>, unless copies of the same textures, unchanged, at the same brush size are ready.</summary>
    public void Preload()
    {
        var util = Util.Instance;
        if (sketchTexture == null) { _coverSource = _coverCopy = null; _coverPixels = null; }
        else if (sketchTexture != _coverSource || sketchTexture.Version != _coverVersion)
        {
            _coverSource = sketchTexture;
            _coverVersion = sketchTexture.Version;
            _coverCopy = util.GetClone(sketchTexture);
            _coverPixels = _coverCopy.GetPixels32();
        }
        var side = 2 * System.Math.Max(brushRadius, 0) + 1;
        if (brushTexture == null) { _brushSource = _brushCopy = null; _brushPixels = null; }
        else if (brushTexture != _brushSource || brushTexture.Version != _brushVersion || side != _brushSide)
        {
            _brushSource = brushTexture;
            _brushVersion = brushTexture.Version;
            _brushSide = side;
            _brushCopy = util.ResizeTexture(util.GetClone(brushTexture), new Vector2(side, side));
            _brushPixels = _brushCopy.GetPixels32();
            (_preparedSolidX, _preparedSolidY) = BrushMask(_brushPixels, _brushCopy.Width, _brushCopy.Height);
        }
    }

    static (int[] x, int[] y) BrushMask(Color32[] brush, int width, int height)
    {
        var count = 0;
        for (var i = 0; i < brush.Length; i++)
            if (brush[i].A == 255) count++;
        var xs = new int[count];
        var ys = new int[count];
        var k = 0;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (brush[y * width + x].A != 255) continue;
                xs[k] = x;
                ys[k] = y;
                k++;
            }
        return (xs, ys);
    }

    /// <summary>Starts accepting touches.</summary>
    public void SketchStart() => _isTouchEnable = true;

    /// <summary>Sets whether touches are accepted; off also ends a stroke in progress.</summary>
    public void SetTouchEnable(bool isEnable)
    {
        _isTouchEnable = isEnable;
        if (!isEnable) EndStroke();
    }

    /// <summary>Fades the cover to alpha 0 over <paramref name="time"/> seconds, stops accepting touches, ends the
    /// stroke, silences the rubbing sound at once and stops the sound check. Raises no event.</summary>
    public void SketchClear(float time = 0f)
    {
        if (_sketchRenderer.IsAlive()) _sketchRenderer!.FadeTo(0f, time);
        _isTouchEnable = false;
        EndStroke();
    }

    void EndStroke()
    {
        _isTouchBegan = false;
        if (paintAudioSource.IsAlive()) paintAudioSource!.Stop();
        StopSoundCheck();
    }

    void StopSoundCheck()
    {
        if (_soundCheck != null) StopCoroutine(_soundCheck);
        _soundCheck = null;
    }

    protected override void Update()
    {
        if (!_isTouchEnable) return;
        // Under a piece that has handed over: no new stroke, and one in progress ends as at a release.
        if (InputManager.IsShut(this))
        {
            if (_isTouchBegan) EndStroke();
            return;
        }
        var input = World.Input;
        if (input.GetMouseButtonDown(0) && !_isTouchBegan && !Util.IsMouseOverUI(World))
        {
            _isTouchBegan = true;
            moveCount = 0;
            StopSoundCheck();
            _soundCheck = StartCoroutine(CSoundCheck());
            _prevTouchPos = PointerWorld();
            WriteAll();
        }
        else if (input.GetMouseButton(0) && _isTouchBegan)
        {
            StrokeStep(PointerWorld());
        }
        if (input.GetMouseButtonUp(0) && _isTouchBegan) EndStroke();
    }

    Vector2 PointerWorld() => InputManager.Instance.GetInputWorldPosition2d();

    void StrokeStep(Vector2 pointer)
    {
        if (_isComplete) return;
        _currentTouchPos = pointer;
        var gap = EffectivePixelGap;
        var distance = Vector2.Distance(_currentTouchPos, _prevTouchPos);
        if (distance < gap) return;

        moveCount++;
        if (paintAudioSource.IsAlive() && paintAudioSource!.Clip != null && !paintAudioSource.IsPlaying)
        {
            paintAudioSource.Play();
            paintAudioSource.Loop = true;
        }

        var p1 = ToPixel(_prevTouchPos);
        var p2 = ToPixel(_currentTouchPos);
        var n = System.Math.Max(1, (int)(distance / gap));
        for (var i = 0; i < n; i++) Stamp(p1 + (p2 - p1) * i / n);
        Stamp(p2);
        WriteBack(p1, p2);

        if (eraseProgress >= eraseCompleteProgress) Complete();
        _prevTouchPos = _currentTouchPos;
    }

    Vector2 ToPixel(Vector2 world) => (world - _sketchZeroPos) * PIXELS_PER_UNIT;

    void Stamp(Vector2 at)
    {
        // Whole parts, as the brush's middle sits on the pixel the point falls in.
        var left = (int)at.X - _brushTextureWidth / 2;
        var bottom = (int)at.Y - _brushTextureHeight / 2;
        int w = _sketchTextureWidth, h = _sketchTextureHeight;
        var cover = _sketchColor;
        var xs = _brushSolidX;
        var ys = _brushSolidY;
        for (var k = 0; k < xs.Length; k++)
        {
            var x = left + xs[k];
            var y = bottom + ys[k];
            if ((uint)x >= (uint)w || (uint)y >= (uint)h) continue;
            ref var pixel = ref cover[y * w + x];
            if (pixel.A == 0) continue;
            pixel.A = 0;
            _curErasedPixel++;
        }
    }

    /// <summary>Copies the block touched by a step (the span of both points widened by half the brush) into
    /// the texture and publishes just that rectangle.</summary>
    void WriteBack(Vector2 p1, Vector2 p2)
    {
        var texture = CoverTexture;
        if (texture == null) return;
        int w = _sketchTextureWidth, h = _sketchTextureHeight;
        var halfW = _brushTextureWidth / 2;
        var halfH = _brushTextureHeight / 2;
        var x0 = Math.Clamp((int)MathF.Min(p1.X, p2.X) - halfW, 0, w - 1);
        var y0 = Math.Clamp((int)MathF.Min(p1.Y, p2.Y) - halfH, 0, h - 1);
        var x1 = System.Math.Min((int)MathF.Max(p1.X, p2.X) + halfW, w - 1);
        var y1 = System.Math.Min((int)MathF.Max(p1.Y, p2.Y) + halfH, h - 1);
        if (x1 < x0 || y1 < y0) return;
        var blockWidth = x1 - x0 + 1;
        var source = _sketchColor.AsSpan();
        var target = texture.Pixels;
        for (var y = y0; y <= y1; y++)
            source.Slice(y * w + x0, blockWidth).CopyTo(target.Slice(y * w + x0, blockWidth));
        texture.MarkDirty(x0, y0, blockWidth, y1 - y0 + 1);
        texture.Apply();
    }

    void WriteAll()
    {
        var texture = CoverTexture;
        if (texture == null || _sketchColor.Length == 0) return;
        texture.SetPixels32(_sketchColor);
        texture.Apply();
    }

    void Complete()
    {
        if (_isComplete) return;
        _isComplete = true;
        if (fadeSuccessImgList.Count == 2)
        {
            if (fadeSuccessImgList[0].IsAlive()) fadeSuccessImgList[0].FadeTo(1f, 1f);
            if (fadeSuccessImgList[1].IsAlive()) fadeSuccessImgList[1].FadeTo(0f, 1f);
        }
        if (audioObj.IsAlive()) Destroy(audioObj);
        StopSoundCheck();
        if (clearWhenSusscess) SketchClear(clearTime);
        StartCoroutine(CRaiseComplete());
    }

    IEnumerator CRaiseComplete()
    {
        yield return WaitForSeconds.Pooled(clearTime);
        _isTouchBegan = false;
        _isTouchEnable = false;
        OnPaintComplete.Invoke();
    }

    IEnumerator CSoundCheck()
    {
        var wait = _soundCheckWait ??= new WaitForSeconds(SOUND_CHECK_INTERVAL);
        while (true)
        {
            yield return wait;
            if (!World.Input.GetMouseButton(0)) continue;
            // No step since the last look: let the loop run out its current pass.
            if (moveCount == 0 && paintAudioSource.IsAlive()) paintAudioSource!.Loop = false;
            moveCount = 0;
        }
    }
}
