namespace Game.Framework.Motion;

/// <summary>Where a wide background stands against the screen.</summary>
public enum EBGState
{
    /// <summary>The background's left edge is inside the screen.</summary>
    LeftBound = 0,
    Middle = 1,
    /// <summary>The background's right edge is inside the screen.</summary>
    RightBound = 2,
}
