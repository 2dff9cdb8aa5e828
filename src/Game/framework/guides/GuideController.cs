using Norva;

namespace Game.Framework.Guides;

/// <summary>The hints' game-wide singleton; it holds nothing yet.</summary>
public sealed class GuideController : Singleton<GuideController>
{
}
