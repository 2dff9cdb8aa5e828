using Game.App;
using Game.Framework;

namespace Game.Contents.Special.Common;

/// <summary>
/// The ending family of the special topics: the common ending sequence (<see cref="ContentEnding"/>) with the
/// closing narration's words shown in the subtitle line and the topic's characters set as it shows
/// (<see cref="SetCharacters"/>).
/// </summary>
public abstract class SituationEnding : ContentEnding
{
    /// <summary>Where the special chain goes from this topic.</summary>
    public abstract EScene NextSceneId { get; }

    protected sealed override EScene Next => NextSceneId;

    protected virtual void SetCharacters() { }

    protected sealed override void OnShow() => SetCharacters();

    protected sealed override string SubtitleKey => NarrationKey;
}
