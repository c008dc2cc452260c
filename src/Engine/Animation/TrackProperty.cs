/*
 * Tells AnimationTrack whether keys are positions or Euler rotations.
 */
namespace Engine.Animation;

public enum TrackProperty
{
    LocalPosition,
    LocalRotation,
}
