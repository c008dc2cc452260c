using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Inputs;
using Engine.Maths;
using Engine.Physics;
using Game.Audio;

namespace Game.Dressing;

/// <summary>
/// A sliding door the player opens and shuts with "Action" while standing in its trigger volume; a press
/// while it moves turns it back at once. The movement sound follows the distance moved in the frame before.
/// </summary>
public class door1 : Component
{
    public Transform? door;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? moveSound;
    public AudioClip? actionsound;
    public bool canOpen;
    public float speed = 2f;
    public Vector3 moveposition;

    public Vector3 oldposition;
    public Vector3 currentposition;
    public Vector3 startposition;
    public float doorvelocity;
    public bool opendoor;

    // Physics steps and frames do not line up one to one: a press read in the trigger report could be
    // missed (no step this frame) or seen twice (two steps). The report only says who is inside; the
    // frame step reads the press once.
    private bool playerInside;

    protected override void Start()
    {
        if (door == null) return;
        startposition = currentposition = oldposition = door.LocalPosition;
    }

    protected override void OnTriggerEnter(Collider other) => Track(other, true);
    protected override void OnTriggerStay(Collider other) => Track(other, true);
    protected override void OnTriggerExit(Collider other) => Track(other, false);

    private void Track(Collider other, bool inside)
    {
        if (other.gameObject.CompareTag(SurfaceTags.Player)) playerInside = inside;
    }

    /// <summary>Plays the action sound and flips the door's goal.</summary>
    public void Operate()
    {
        if (myAudioSource2 != null) myAudioSource2.PlayOneShot(actionsound);
        SoundCues.Report(this, SoundKind.Door, door != null ? door.Position : transform.Position, "", opendoor ? "Door closes" : "Door opens");
        opendoor = !opendoor;
    }

    protected override void Update()
    {
        if (playerInside && canOpen && Input.GetButtonDown(InputNames.Action)) Operate();
        if (door == null) return;
        currentposition = door.LocalPosition;
        doorvelocity = Vector3.Distance(currentposition, oldposition);
        var goal = opendoor ? startposition + moveposition : startposition;
        door.LocalPosition = Vec.MoveTowards(door.LocalPosition, goal, speed * Time.DeltaTime);
        if (myAudioSource != null)
        {
            if (doorvelocity == 0f) myAudioSource.Stop();
            else if (!myAudioSource.IsPlaying)
            {
                myAudioSource.Clip = moveSound;
                myAudioSource.Loop = true;
                myAudioSource.Play();
            }
        }
        oldposition = currentposition;
    }
}
