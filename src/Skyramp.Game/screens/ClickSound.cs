using Skyramp.Game.Core;

namespace Skyramp.Game.Screens;

/// <summary>The shared button click (Config.MyAudioClic); silent while start-up has not made it.</summary>
public static class ClickSound
{
    public static void Play() => Config.MyAudioClic?.Play();
}
