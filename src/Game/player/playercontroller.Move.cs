/*
 * Moves the player once per frame: Update builds a walking basis from the camera's yaw, reads the
 * stick, lets Climb or Walk fill moveDirection, and only then hands it to the controller.
 * moveDirection lives on between frames, since its Y part carries jump and fall speed. Grounded
 * state is sampled before and after the move, and the difference marks take-off and landing.
 * WalkOnGround has to run before Walk picks a speed, because it settles crouching and canrun.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Inputs;
using Engine.Maths;
using Engine.Rendering;
using Game.Flow;

namespace Game.Player;

public partial class playercontroller
{
    protected override void Update()
    {
        if (controller == null || reference == null) return;
        var dt = Time.DeltaTime;
        var grounded = controller.IsGrounded;

        // 1. Walking basis from the camera rig's yaw.
        var yaw = mycamera != null ? mycamera.Transform.EulerAngles.Y : transform.EulerAngles.Y;
        reference.Rotation = Rot.Euler(0f, yaw, 0f);
        forward = reference.Forward;
        // Forward turned a quarter to the right on the flat: (0, 0, 1) gives (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);

        // 2. Stick and body velocity.
        ReadStick(out var h, out var v);
        localvelocity = transform.InverseTransformDirection(controller.Velocity);

        // On the ground Walk wins even at a ladder; canclimb keeps its value from the last
        // grounded frame.
        if (climbladder && !grounded && canclimb) Climb(v);
        else Walk(h, v, grounded, dt);

        // 5. Death: fail the level once, leave a body, slow time; the object goes at the end of the frame.
        if (!(hitpoints > 0f) && !gameObject.IsDestroyed && !dying)
        {
            // The negated test above also catches NaN. The rest of this frame still runs after
            // Destroy, and the flag prevents a second body.
            dying = true;
            if (ULLManager.instance != null) ULLManager.instance.IslevelFailed = true;
            if (Deadplayer != null) tempDeathPlayer = Instantiate(Deadplayer, transform.Position, transform.Rotation);
            Time.TimeScale = 0.5f;
            Destroy(gameObject);
        }

        var cam = Camera.Main;
        if (cam != null) cameranewpositionY = Mathx.Lerp(cam.transform.LocalPosition.Y, cameranextposition, dt * 4f);

        // The vertical part counts too, so falling and climbing raise the animators' speed as
        // walking does.
        var speedParam = localvelocity.Length();
        SetAnimatorState(grounded, speedParam);

        if (cam != null)
        {
            var lp = cam.transform.LocalPosition;
            cameranewposition = new Vector3(lp.X, cameranewpositionY, lp.Z);
            cam.transform.LocalPosition = cameranewposition;
        }

        controller.Move(moveDirection * dt);
        var nowGrounded = controller.IsGrounded;
        if (prevGrounded && !nowGrounded) PlayOnce(myAudioSource2, jumpclip);
        if (!prevGrounded && nowGrounded)
        {
            // airTime still holds the whole fall, as only the next grounded or climbing frame
            // resets it. With falldamage 10, a fall of 2.5 seconds costs 50 hit points; a death
            // from it is handled in the next Update.
            if (airTime > falltreshold) Damage(airTime * falldamage * 2f);
            if (myAudioSource != null && !myAudioSource.IsPlaying && Time.GameTime > nextcheck) PlayOnce(myAudioSource2, landclip);
            // Set on every landing, heard or not, so bounces within 0.8 seconds stay silent.
            nextcheck = Time.GameTime + 0.8f;
        }
        prevGrounded = nowGrounded;

        // 1000 hit points read as 100; 5 or fewer read as 0 while the player still lives.
        shownHealth.Show(healthtext, (int)MathF.Round(hitpoints / 10f, MidpointRounding.ToEven));
    }

    private bool dying;

    /// <summary>The on-screen stick; it falls back to the keyboard's axes while no finger holds it.</summary>
    private void ReadStick(out float h, out float v)
    {
        // A result panel's arrows work the panel; the phone has no stick left by then either.
        if (!ULLManager.AtTheControls)
        {
            h = v = 0f;
            return;
        }
        if (joystick != null)
        {
            h = joystick.Horizontal;
            v = joystick.Vertical;
            return;
        }
        h = Mathx.Clamp(Input.GetAxis(InputNames.Horizontal), -1f, 1f);
        v = Mathx.Clamp(Input.GetAxis(InputNames.Vertical), -1f, 1f);
    }

    private void Climb(float v)
    {
        if (inventory != null) inventory.hideweapons = true;
        airTime = 0f;
        crouching = false;
        if (localvelocity.Length() / speed >= 0.1f) PlayLoop(climbloop);
        else myAudioSource?.Stop();
        var toLadder = ladderposition - transform.Position;
        // A unit pull toward the ladder that ends within 0.05 of it; normalising a zero vector
        // would give NaN.
        addVector = toLadder.Length() > 0.05f ? Vector3.Normalize(toLadder) : Vector3.Zero;
        if (rotatescript != null)
        {
            rotatescript.climbing = true;
            rotatescript.ladderforward = ladderforward;
        }
        // Climb direction and pull each have length 1 at most, so climbspeed 2 moves the body at
        // up to 4. Y is overwritten, so no fall speed builds up on a ladder.
        targetDirection = Vec.Normalized(v * climbdirection) + addVector;
        moveDirection = targetDirection * climbspeed;
    }

    private void Walk(float h, float v, bool grounded, float dt)
    {
        if (inventory != null) inventory.hideweapons = false;
        // Off the ladder the body's yaw look takes the mouse again, starting from the ladder's facing.
        if (rotatescript != null) rotatescript.climbing = false;
        // Normalising keeps diagonals from being faster: h = v = 1 has length 1.41 and becomes 1.
        targetDirection = Vec.Normalized(h * right + v * forward);
        targetVelocity = targetDirection;
        if (grounded) WalkOnGround();
        else
        {
            airTime += dt;
            moveDirection.Y -= gravity * dt;
            // Pushed on in each airborne frame, so the jump key has to wait jumpinterval after
            // landing.
            nextjump = Time.GameTime + jumpinterval;
            myAudioSource?.Pause();
        }

        // localvelocity was read before this frame's move, so a run starts only once the body
        // already goes forward faster than 0.5.
        running = Input.GetButton(InputNames.Fire2) && canrun && canrun2 && localvelocity.Z > 0.5f;
        speed = running ? runspeed : crouching ? crouchspeed : normalspeed;

        if (respondstoInput)
        {
            targetVelocity = targetDirection * speed;
            // Y is left alone: it belongs to jump and gravity, and on the ground it keeps the last
            // fall speed, which presses the body down.
            moveDirection.X = targetVelocity.X;
            moveDirection.Z = targetVelocity.Z;
        }
        else
        {
            moveDirection.X = 0f;
            moveDirection.Z = 0f;
        }
    }

    private void WalkOnGround()
    {
        airTime = 0f;
        if (ULLManager.AtTheControls && Input.GetButtonDown(InputNames.Crouch)) crouchcheck();
        var height = crouching ? crouchHeight : normalHeight;
        // Half the height keeps the capsule's foot in place: height 2 centres at 1, height 1 at
        // 0.5.
        controller!.Center = new Vector3(0f, height * 0.5f, 0f);
        controller.Height = height;
        canrun = canrun2 = canclimb = !crouching;
        cameranextposition = crouching ? cameralowposition : camerahighposition;

        var touchJump = weaponBehaviour.instance != null && weaponBehaviour.instance.jump;
        // The touch flag jumps on any grounded frame while held; only the key waits for nextjump.
        if (touchJump || (ULLManager.AtTheControls && Input.GetButton(InputNames.Jump) && Time.GameTime > nextjump))
        {
            nextjump = Time.GameTime + jumpinterval;
            moveDirection.Y = jumpHeight;
            if (myAudioSource != null && jumpclip != null) myAudioSource.PlayOneShot(jumpclip);
            SetJump(true);
            // A jump also stands the player up, if crouchcheck finds the space above clear.
            if (crouching) crouchcheck();
        }
        else SetJump(false);

        if (localvelocity.Length() / speed >= 0.1f) PlayLoop(FootstepClip());
        else myAudioSource?.Pause();
    }

    /// <summary>The looping body sound for the current speed; an unlisted clip stays at the speeds it does not match.</summary>
    private AudioClip? FootstepClip()
    {
        var now = myAudioSource?.Clip;
        // Exact comparison works because Walk copies speed straight from these fields.
        if (speed == runspeed) return now == walkloop || now == crouchloop ? runloop : now;
        if (speed == crouchspeed) return now == walkloop || now == runloop ? crouchloop : now;
        return walkloop;
    }

    private void PlayLoop(AudioClip? clip)
    {
        if (myAudioSource == null) return;
        if (myAudioSource.Clip != clip) myAudioSource.Clip = clip;
        // Called every frame, so Play is left out while the loop is already sounding.
        if (!myAudioSource.IsPlaying)
        {
            myAudioSource.Loop = true;
            myAudioSource.Play();
        }
    }

    private static void PlayOnce(AudioSource? source, AudioClip? clip)
    {
        if (source != null && clip != null) source.PlayOneShot(clip);
    }

    private void SetJump(bool value)
    {
        weaponAnimator?.SetBool(BodyMotion.Jump, value);
        headAnimator?.SetBool(BodyMotion.Jump, value);
    }

    /// <summary>
    /// Both rigs get the same values; grounded dates from before this frame's move, so a landing
    /// shows one frame later.
    /// </summary>
    private void SetAnimatorState(bool grounded, float speedParam)
    {
        weaponAnimator?.SetBool(BodyMotion.Grounded, grounded);
        headAnimator?.SetBool(BodyMotion.Grounded, grounded);
        weaponAnimator?.SetFloat(BodyMotion.Speed, speedParam, dampTime, 0.1f);
        headAnimator?.SetFloat(BodyMotion.Speed, speedParam, dampTime, 0.1f);
    }
}
