using System.Numerics;

namespace Shooter.Scripting;

/// <summary>
/// One line of an input script. <see cref="Point"/> is in pixels from the top-left of the
/// 1280×720 reference; <see cref="Name"/> is a button, an axis or a screenshot path.
/// </summary>
public readonly record struct ScriptStep(int Line, int Frame, ScriptAction Action, string Name = "", Vector2 Point = default, float Value = 0f);
