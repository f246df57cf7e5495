namespace Skyramp.Platform.Animation;

/// <summary>A name raised to the animator's listeners when the clip plays past <see cref="Time"/> (seconds).</summary>
public readonly record struct ClipEvent(float Time, string Name);
