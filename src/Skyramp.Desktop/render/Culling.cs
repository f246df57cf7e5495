using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Desktop.Render;

/// <summary>Which objects a view draws: by layer mask, by the layer's cull distance, and by the view volume.</summary>
internal sealed class Culling
{
    private readonly float[] _distances = new float[Camera.LayerCount];
    private int _mask = Camera.Everything;
    private Vector3 _eye;
    private Frustum _frustum;

    /// <summary>Takes the camera's mask and distances; with no camera every layer shows up to the view's far plane.</summary>
    public void Prepare(Camera? camera, in CameraView view)
    {
        _mask = camera?.CullingMask ?? Camera.Everything;
        for (var layer = 0; layer < _distances.Length; layer++)
        {
            _distances[layer] = camera?.CullDistance(layer) ?? view.Far;
        }

        _eye = view.Eye;
        _frustum = new Frustum(view.ViewProjection);
    }

    public bool IsVisible(Bounds worldBounds, int layer)
    {
        if ((_mask & (1 << layer)) == 0)
        {
            return false;
        }

        var radius = worldBounds.Radius;
        if (Vector3.Distance(_eye, worldBounds.Center) - radius > _distances[layer])
        {
            return false;
        }

        return _frustum.Touches(ViewSetup.ToRender(worldBounds.Center), radius);
    }
}
