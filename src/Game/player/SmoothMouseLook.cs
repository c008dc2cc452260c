using System.Numerics;
using Engine.Core;
using Engine.Inputs;
using Engine.Maths;
using Engine.Physics;
using Engine.Platform;

namespace Game.Player;

/// <summary>
/// The touch look: a finger that began inside the look areas turns the camera rig in yaw and
/// pitch, smoothed at a rate that holds in real time.
/// </summary>
public class SmoothMouseLook : Component
{
    public static SmoothMouseLook? instance;

    private const float ReferenceWidth = 1280f;

    public float sensitivity = 4f;
    public float sensitivityAmt = 4f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -85f;
    public float maximumY = 85f;
    public float rotationX;
    public float rotationY;
    public float smoothSpeed = 0.35f;
    public Quaternion originalRotation = Quaternion.Identity;
    public Transform? myTransform;
    public TouchArea upperTouchArea = new(0f, 0.4f, 1f, 0.6f);
    public TouchArea middleTouchArea = new(0.35f, 0f, 0.5f, 1f);
    public TouchArea lowerTouchArea = new(0.35f, 0f, 0.5f, 1f);
    public Vector2 touch;
    public int fingerId = -1;
    public bool canLookAround = true;

    // The parent's rotation when the look started: turns of the parent since then (the body's
    // mouse yaw) carry the rig along instead of being undone by the touch target.
    private Quaternion parentAtStart = Quaternion.Identity;
    // A pitch look on the same object owns the pitch; vertical drags go to it so the two never fight.
    private camerarotate? pitchLook;

    protected override void Start()
    {
        instance = this;
        float w = Device.ScreenWidth, h = Device.ScreenHeight;
        upperTouchArea = upperTouchArea.ToPixels(w, h);
        middleTouchArea = middleTouchArea.ToPixels(w, h);
        lowerTouchArea = lowerTouchArea.ToPixels(w, h);
        var body = GetComponent<Rigidbody>();
        if (body != null) body.FreezeRotation = true;
        myTransform = transform;
        var parent = transform.Parent;
        var pe = parent?.EulerAngles ?? Vector3.Zero;
        originalRotation = Rot.Euler(pe.X, pe.Y, 0f);
        parentAtStart = parent?.Rotation ?? Quaternion.Identity;
        sensitivityAmt = sensitivity;
        pitchLook = GetComponent<camerarotate>();
    }

    protected override void Update()
    {
        var scale = Time.TimeScale;
        if (scale <= 0.1f || !canLookAround || myTransform == null) return;
        // Drags count in 1280-wide reference pixels, so a swipe across the same part of the screen turns as far in any window size.
        var drag = Flow.DesktopSettings.Look(ReadDrag() * (ReferenceWidth / Math.Max(1, Device.ScreenWidth)));
        if (Time.TimeSinceLevelLoad <= 1f) return;

        rotationX += drag.X * sensitivityAmt * scale;
        rotationX = LookAngle.RemainderClamp(rotationX, minimumX, maximumX);
        if (pitchLook != null) pitchLook.rotationY += drag.Y * sensitivityAmt * scale;
        else
        {
            rotationY += drag.Y * sensitivityAmt * scale;
            rotationY = LookAngle.RemainderClamp(rotationY, minimumY, maximumY);
        }

        var parent = myTransform.Parent;
        var parentTurn = parent == null ? Quaternion.Identity : parent.Rotation * Quaternion.Inverse(parentAtStart);
        // Yaw about the up axis, then pitch about the turned right axis (negated: dragging up raises the view).
        var target = parentTurn * originalRotation * Rot.AngleAxis(rotationX, Vec.Up) * Rot.AngleAxis(rotationY, Vec.Left);
        var pitchBefore = myTransform.LocalEulerAngles.X;
        myTransform.Rotation = Rot.Slerp(myTransform.Rotation, target, smoothSpeed * Time.SmoothDeltaTime * 30f / scale);
        if (pitchLook != null)
        {
            var e = myTransform.LocalEulerAngles;
            myTransform.LocalEulerAngles = new Vector3(pitchBefore, e.Y, e.Z);
        }
    }

    /// <summary>Walks the touches: the drag of the look finger this frame, zeroed by a touch that begins in the areas.</summary>
    private Vector2 ReadDrag()
    {
        var drag = Vector2.Zero;
        var count = Input.TouchCount;
        for (var i = 0; i < count; i++)
        {
            var t = Input.GetTouch(i);
            if (upperTouchArea.Contains(t.Position) || middleTouchArea.Contains(t.Position))
            {
                if (t.Phase == TouchPhase.Began)
                {
                    drag = Vector2.Zero;
                    touch = t.Position;
                    fingerId = t.FingerId;
                }
                else if (t.Phase == TouchPhase.Moved && t.FingerId == fingerId)
                {
                    drag = t.Position - touch;
                    touch = t.Position;
                }
            }
            if (t.FingerId == fingerId && (t.Phase == TouchPhase.Ended || t.Phase == TouchPhase.Canceled))
            {
                touch = Vector2.Zero;
                fingerId = -1;
            }
        }
        return drag;
    }
}
