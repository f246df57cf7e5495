/*
 * Emits the list that Refresh left in draw order, using each element's SubtreeEnd, the index just
 * past its last descendant, to tell where a scroll list's clip ends.
 */
namespace Skyramp.Platform.Ui;

/// <summary>Turning the refreshed tree into draw commands.</summary>
public sealed partial class UiCanvas
{
    /// <summary>
    /// Open clips, innermost last: the item index each ends at and the clip to restore there.
    /// </summary>
    private readonly List<(int End, Rect? Outer)> _clips = new();

    /// <summary>Appends the canvas's shown graphics in draw order, with clip changes around scroll lists.</summary>
    internal void Emit(UiDrawList list)
    {
        Rect? clip = null;
        _clips.Clear();
        for (var i = 0; i < _items.Count; i++)
        {
            // Loops because nested scroll lists can end at the same index.
            while (_clips.Count > 0 && _clips[^1].End <= i)
            {
                clip = _clips[^1].Outer;
                _clips.RemoveAt(_clips.Count - 1);
                list.AddClip(clip);
            }

            var rect = _items[i];
            if (rect.Graphic is { IsActiveAndEnabled: true } graphic && rect.Alpha > 0f)
            {
                graphic.Emit(list, rect.Alpha);
            }

            // Comes after the element's own graphic, which therefore keeps the outer clip.
            if (rect.ScrollList is { IsActiveAndEnabled: true } scroll && rect.SubtreeEnd > i + 1)
            {
                _clips.Add((rect.SubtreeEnd, clip));
                clip = scroll.ChildClip;
                list.AddClip(clip);
            }
        }

        // Clips reaching the end of the list are not closed by the loop.
        if (_clips.Count > 0)
        {
            _clips.Clear();
            list.AddClip(null);
        }
    }
}
