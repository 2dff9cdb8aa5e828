using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// Game 3-1: three rooms side by side on a strip (Tavik's, Fobi's, Gundo's), each with a looping noise. The child
/// drags, from the panel, the quiet item that suits the room's friend onto that friend: a wrong item earns a
/// wrong sign and flies back, the right one calms the room and the strip slides on to the next room. Gundo walks
/// to and fro in his room until he gets his item. Lists indexed by room: <see cref="characterList"/>,
/// <see cref="waveItemList"/>, <see cref="soundDataList"/>.
/// </summary>
public sealed class Floornoise3_1 : GameBase
{
    public enum ERoomStep { Tavik = 0, Fobi = 1, Gundo = 2 }

    /// <summary>The four sound keys of one room.</summary>
    public sealed class SoundData
    {
        /// <summary>Effect looped while the room is noisy.</summary>
        public string noise = "";
        /// <summary>Narration after the right item.</summary>
        public string narr = "";
        public string correct = "";
        public string wrong = "";
    }

    /// <summary>The strip's local x that shows each room.</summary>
    public static readonly float[] ROOM_X_BY_STEP = { 12.76f, 0f, -12.76f };
    /// <summary>Where the wrong sign stands relative to each room's friend.</summary>
    public static readonly Vector3[] WRONG_SIGN_OFFSET = { new(-1.3f, 0, 0), Vector3.Zero, Vector3.Zero };
    public const float PANEL_SHOW_Y = -2.75f;
    public const float PANEL_HIDE_Y = -4.84f;
    public const float PANEL_SHOW_TIME = 1f;
    public const float PANEL_HIDE_TIME = 2f;
    /// <summary>World units per second of an item flying back to the panel.</summary>
    public const float RETURN_SPEED = 14f;
    /// <summary>Tween id of Gundo's walk.</summary>
    public const string GUNDO_ID = "gundo_id";
    /// <summary>Seconds of each of the four legs of Gundo's walk.</summary>
    public const float GUNDO_LEG_TIME = 0.5f;

    public FloornoiseData? data;
    public Transform? room;
    public Transform? panel;
    public List<UserInput> dragItemList = new();
    public List<NorvaObject> characterList = new();
    public List<WaveItem> waveItemList = new();
    public List<SoundData> soundDataList = new();
    /// <summary>Per room, the picture of its noise, hidden once the room is quiet.</summary>
    public List<GameObject> roomNoiseList = new();
    /// <summary>Per room, what it shows once quiet (the item given, or the chair on its felt pads), or null.</summary>
    public List<GameObject?> roomQuietList = new();

    ERoomStep _roomStep = ERoomStep.Tavik;
    Vector3 gundoLeft, gundoRight;
    bool _ready;
    bool _roomSolved;

    /// <summary>The room in view (3 once every room is quiet).</summary>
    public int RoomStep => (int)_roomStep;

    /// <summary>True while the panel's items take touches.</summary>
    public bool ItemsReady => _ready;

    NorvaObject? Gundo => characterList.Count > (int)ERoomStep.Gundo ? characterList[(int)ERoomStep.Gundo] : null;

    WaveItem? CurrentWave => (int)_roomStep < waveItemList.Count ? waveItemList[(int)_roomStep] : null;

    SoundData CurrentSound => (int)_roomStep < soundDataList.Count ? soundDataList[(int)_roomStep] : new SoundData();

    float ChangeRoomDuration => data?.Sheet.noise_cancel.change_room_duration ?? 2;

    protected override void Awake()
    {
        base.Awake();
        if (panel.IsAlive()) panel!.LocalPosition = new Vector3(0, PANEL_HIDE_Y, 0);
        if (room.IsAlive()) room!.LocalPosition = new Vector3(ROOM_X_BY_STEP[(int)_roomStep], 0, 0);
        if (Gundo is { } gundo)
        {
            var g = gundo.Transform.LocalPosition;
            gundoLeft = g + new Vector3(-0.5f, 0, 0);
            gundoRight = g + new Vector3(0.5f, 0, 0);
        }
        SetReadyDragItems(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in dragItemList)
        {
            if (!item.IsAlive()) continue;
            var i = item;
            item.onClickStart.AddListener(() => OnClickStartItem(i));
            item.onClickEnd.AddListener(() => OnClickEndItem(i));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var item in dragItemList)
        {
            if (!item.IsAlive()) continue;
            item.onClickStart.RemoveAllListeners();
            item.onClickEnd.RemoveAllListeners();
        }
        // A walk left running by a skip ends with the piece.
        World.Tweens().Kill(GUNDO_ID);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_1");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_noise_game3_01");
        CurrentWave?.Shuffle();
        if (CurrentSound.noise.Length > 0) soundController?.PlayEffectLoopWithInterval(CurrentSound.noise, 0f);
        ShowPanel(() => SetReadyDragItems(true));
        StartWaitForGuide(PlayWave);
        MoveGundo();
    }

    void PlayWave() => CurrentWave?.Play();

    void StopWave() => CurrentWave?.Stop();

    /// <summary>Makes every item still in play touchable or not; when ready, stores where each stands now.</summary>
    public void SetReadyDragItems(bool ready)
    {
        _ready = ready;
        foreach (var item in dragItemList)
        {
            if (!item.IsAlive()) continue;
            // A used item stays hidden and out of play.
            if (ready && !item.GameObject.ActiveSelf) continue;
            item.Interatable = ready;
            if (ready) item.SaveStartPosition();
        }
    }

    /// <summary>Gundo's endless walk from the centre to the left, back, to the right and back, mirrored on the way back from the left.</summary>
    public void MoveGundo()
    {
        var gundo = Gundo;
        if (!gundo.IsAlive()) return;
        // One walk at a time: a second sequence would fight the first over his position.
        World.Tweens().Kill(GUNDO_ID);
        var t = gundo!.Transform;
        var centre = (gundoLeft + gundoRight) / 2f;
        gundo.FlipAxisY(false);
        t.LocalPosition = centre;
        World.Tweens().Sequence()
            .Append(t.LocalMoveTo(gundoLeft, GUNDO_LEG_TIME))
            .AppendCallback(() => { if (gundo.IsAlive()) gundo.FlipAxisY(true); })
            .Append(t.LocalMoveTo(centre, GUNDO_LEG_TIME))
            .Append(t.LocalMoveTo(gundoRight, GUNDO_LEG_TIME))
            .AppendCallback(() => { if (gundo.IsAlive()) gundo.FlipAxisY(false); })
            .Append(t.LocalMoveTo(centre, GUNDO_LEG_TIME))
            .SetLoops(-1, LoopType.Restart)
            .SetId(GUNDO_ID);
    }

    public void MoveRoom(float x, Action? cbEnded)
    {
        if (!room.IsAlive())
        {
            cbEnded?.Invoke();
            return;
        }
        room!.LocalMoveXTo(x, ChangeRoomDuration).SetEase(Ease.OutQuad).OnComplete(() => cbEnded?.Invoke());
    }

    public void ShowPanel(Action? cbEnded)
    {
        soundController?.PlayEffectByKey("eff_stickerbarup");
        MovePanel(PANEL_SHOW_Y, PANEL_SHOW_TIME, cbEnded);
    }

    public void HidePanel(Action? cbEnded)
    {
        soundController?.PlayEffectByKey("eff_stickerbardown");
        MovePanel(PANEL_HIDE_Y, PANEL_HIDE_TIME, cbEnded);
    }

    void MovePanel(float y, float time, Action? cbEnded)
    {
        if (!panel.IsAlive())
        {
            cbEnded?.Invoke();
            return;
        }
        panel!.LocalMoveYTo(y, time).SetEase(Ease.OutQuad).OnComplete(() => cbEnded?.Invoke());
    }

    public void OnClickStartItem(UserInput item)
    {
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide(StopWave);
        item.Transform.ScaleTo(1.3f, 0.2f);
        item.GameObject.IncreaseZOrderRecursive(1);
    }

    public void OnClickEndItem(UserInput item)
    {
        var step = (int)_roomStep;
        var character = step < characterList.Count ? characterList[step] : null;
        var sound = CurrentSound;
        var onCharacter = character.IsAlive() && Contains2D(character!.GetCollisionBounds(), item.Transform.Position);
        if (onCharacter && character!.GameObject.Tag == item.GameObject.Tag)
        {
            Solve(item, character, sound);
            return;
        }
        if (onCharacter)
        {
            if (_roomStep == ERoomStep.Gundo) World.Tweens().Kill(GUNDO_ID);
            if (sound.wrong.Length > 0) soundController?.PlayEffectByKey(sound.wrong);
            if (Sign.CreateSignObject(World, SIGN_TYPE.Wrong) is { } sign)
                sign.Transform.Position = character!.Transform.Position + WRONG_SIGN_OFFSET[Math.Min(step, WRONG_SIGN_OFFSET.Length - 1)];
            var (sad, _) = character!.PlayAnimation("sad", "idle");
            if (_roomStep == ERoomStep.Gundo && sad != null)
                sad.Complete += _ =>
                {
                    // Not once his room is quiet: he stops for good with his item.
                    if (_roomStep == ERoomStep.Gundo && !_roomSolved) MoveGundo();
                };
        }
        ReturnItem(item);
    }

    void Solve(UserInput item, NorvaObject character, SoundData sound)
    {
        _roomSolved = true;
        soundController?.StopAllEffect();
        soundController?.StopAllEffectLoopWithInterval();
        if (sound.correct.Length > 0) soundController?.PlayEffectByKey(sound.correct);
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        if (_roomStep == ERoomStep.Gundo) World.Tweens().Kill(GUNDO_ID);
        character.PlayAnimation("joy");
        if ((int)_roomStep < roomNoiseList.Count && roomNoiseList[(int)_roomStep].IsAlive()) roomNoiseList[(int)_roomStep].SetActive(false);
        if ((int)_roomStep < roomQuietList.Count && roomQuietList[(int)_roomStep] is { } quiet && quiet.IsAlive()) quiet.SetActive(true);
        item.SetActive(false);
        SetReadyDragItems(false);
        HidePanel(null);
        var length = sound.narr.Length > 0 ? Say(sound.narr) : 0f;
        DelayCallback(length, NextRoom);
    }

    void ReturnItem(UserInput item)
    {
        soundController?.PlayEffectByKey("eff_return");
        item.Transform.ScaleTo(1f, 0.15f);
        item.Interatable = false;
        // Home is its place on the panel, which may be sliding away meanwhile (a room change).
        var t = item.Transform;
        var home = t.Parent != null ? t.Parent.InverseTransformPoint(item.StartPosition) : item.StartPosition;
        t.LocalMoveTo(home, RETURN_SPEED).SetSpeedBased().OnComplete(() =>
        {
            if (!item.IsAlive()) return;
            item.GameObject.DecreaseZOrderRecursive(1);
            // Home during a room change: it waits for the panel to show again, like the others.
            if (_ready) item.Interatable = true;
        });
        StartWaitForGuide(PlayWave);
    }

    void NextRoom()
    {
        _roomStep++;
        if ((int)_roomStep >= ROOM_X_BY_STEP.Length)
        {
            NextGame(1f);
            return;
        }
        _roomSolved = false;
        if (CurrentSound.noise.Length > 0) soundController?.PlayEffectLoopWithInterval(CurrentSound.noise, 0f);
        MoveRoom(ROOM_X_BY_STEP[(int)_roomStep], () =>
        {
            StartWaitForGuide(PlayWave);
            CurrentWave?.Shuffle();
            ShowPanel(() => SetReadyDragItems(true));
        });
    }

    static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
