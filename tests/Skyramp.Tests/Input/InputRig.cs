using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Input;

/// <summary>A fresh input state and an engine whose frames read it through a script.</summary>
internal sealed class InputRig
{
    /// <summary>A power of two, so axis steps add up exactly.</summary>
    public const float FrameTime = 1f / 64f;

    public InputRig()
    {
        GameState.ResetAll();
        Engine = new Engine();
        Script = new InputScript();
        Engine.ReadInput = Script.ReadFrame;
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameTime);
        }
    }
}
