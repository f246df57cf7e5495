namespace Skyramp.Platform.Scene;

/// <summary>An asynchronous scene load: progress to 0.9 while it prepares, then waits for activation.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 when asked, 0.9 once ready to activate, 1 when the scene is live.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Another load was asked for before this one activated; it never will.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>While false, a ready load waits at 0.9 instead of replacing the scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoad>? Completed;

    internal bool IsReady => Progress >= ReadyProgress;

    internal const float ReadyProgress = 0.9f;

    internal void Cancel() => IsCancelled = true;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
