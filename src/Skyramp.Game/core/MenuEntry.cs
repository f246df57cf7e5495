namespace Skyramp.Game.Core;

/// <summary>A car or character of the menus: what it is called and the resource a copy is made from.</summary>
public sealed record MenuEntry(string Name, string ResourcePath);
