namespace Game.Contents.Special.Dust;

/// <summary>Marks a foam bubble dabbed onto Tavik in the shower game; it carries nothing of its own.</summary>
public sealed class BodyBubble : Behaviour
{
}
