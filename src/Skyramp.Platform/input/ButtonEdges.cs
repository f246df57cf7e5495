namespace Skyramp.Platform.Input;

/// <summary>The edges of every button of one device, indexed by the device's button enum.</summary>
internal sealed class ButtonEdges
{
    private readonly ButtonEdge[] _edges;

    public ButtonEdges(int count) => _edges = new ButtonEdge[count];

    public int Count => _edges.Length;

    public void Advance(int index, bool held) => _edges[index].Advance(held);

    public bool Held(int index) => _edges[index].Held;

    public bool Down(int index) => _edges[index].Down;

    public bool Up(int index) => _edges[index].Up;
}
