namespace Tarnwick.Game;

/// <summary>Lets an animation event play a sound.</summary>
public class Events : Component
{
    public void PlaySound(string soundName) => SoundsManager.Play(soundName);
}

/// <summary>The same hook, under the name that the event dialogs' templates use.</summary>
public sealed class AnimCmd : Events;
