using System.Numerics;

namespace Skyramp.Platform.Scene;

/// <summary>One tracked object's world pose at the last two physics steps and the pose drawn between them.</summary>
internal sealed class PoseRecord
{
    private Vector3 _previousPosition;
    private Quaternion _previousRotation;
    private Vector3 _currentPosition;
    private Quaternion _currentRotation;

    // The transform's version when the last step ended: any other value means it moved since.
    private int _stepVersion;

    public PoseRecord(Transform transform)
    {
        Transform = transform;
        Users = 1;
        TakeCurrent();
        StartFromCurrent();
        Blend(1f);
    }

    public Transform Transform { get; }

    public int Users { get; set; }

    /// <summary>Set by a teleport: the step that follows starts from the new pose.</summary>
    public bool Snapped { get; set; }

    public Vector3 DrawnPosition { get; private set; }

    public Quaternion DrawnRotation { get; private set; }

    /// <summary>Takes the object's physics world matrix (any scale kept) to its drawn one.</summary>
    public Matrix4x4 PhysicsToDrawn { get; private set; } = Matrix4x4.Identity;

    /// <summary>Nothing but the physics steps moved the object since they were recorded.</summary>
    public bool DrawsBlended => Transform.Version == _stepVersion && !Snapped;

    public void BeforeStep()
    {
        if (!DrawsBlended)
        {
            TakeCurrent();
            Snapped = false;
        }

        StartFromCurrent();
    }

    public void AfterStep()
    {
        TakeCurrent();
        if (Snapped)
        {
            StartFromCurrent();
            Snapped = false;
        }
    }

    public void Blend(float blend)
    {
        DrawnPosition = Vector3.Lerp(_previousPosition, _currentPosition, blend);
        DrawnRotation = Quaternion.Slerp(_previousRotation, _currentRotation, blend);
        PhysicsToDrawn = Matrix4x4.CreateTranslation(-_currentPosition)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_currentRotation))
            * Matrix4x4.CreateFromQuaternion(DrawnRotation)
            * Matrix4x4.CreateTranslation(DrawnPosition);
    }

    private void TakeCurrent()
    {
        _currentPosition = Transform.Position;
        _currentRotation = Transform.Rotation;
        _stepVersion = Transform.Version;
    }

    private void StartFromCurrent()
    {
        _previousPosition = _currentPosition;
        _previousRotation = _currentRotation;
    }
}
