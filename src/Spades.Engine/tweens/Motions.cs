/*
 * Builds tweens that move, turn, scale, resize, fade, tint, fill and type. A method here chooses
 * what to read and write and hands it to Drive, Shift, Turn, Swell or Rock, which make the
 * ValueTween and set its target with For; TintTo makes its own. The tween joins the runner at once
 * and first advances on a later frame. Except in TypeOut, the start value is read when the tween
 * begins, so a step of a sequence sets out from where the step before it left the node. Goals are
 * fixed at the call.
 */
namespace Spades.Engine;

/// <summary>Ready-made tweens. Each acts on the node of the object it is called on, and has that object as its target.</summary>
public static class Motions
{
    /// <summary>
    /// The object called on is the target, but the node is what changes. A tween made on a
    /// component and one made on its node can therefore drive the same node, and KillTweens on one
    /// leaves the other's running.
    /// </summary>
    extension(SceneObject thing)
    {
        public ValueTween<Vector3> MoveTo(Vector3 position, float duration) =>
            Drive(thing, () => thing.Node.Position, value => thing.Node.Position = value, position, duration);

        // Start and steps are world positions, so the node keeps to its line in the world even if
        // its parent moves meanwhile.
        public ValueTween<Vector3> MoveWorldTo(Vector3 position, float duration) =>
            Drive(thing, () => thing.Node.WorldPosition, value => thing.Node.WorldPosition = value, position, duration);

        // Each write takes the current position and replaces X alone, so tweens of the other axes
        // can run at the same time. MoveTo writes all three and would overrule them.
        public ValueTween<float> MoveXTo(float x, float duration) =>
            Drive(thing, () => thing.Node.Position.X, value => thing.Node.Position = thing.Node.Position with { X = value }, x, duration);

        public ValueTween<float> MoveYTo(float y, float duration) =>
            Drive(thing, () => thing.Node.Position.Y, value => thing.Node.Position = thing.Node.Position with { Y = value }, y, duration);

        public ValueTween<float> MoveZTo(float z, float duration) =>
            Drive(thing, () => thing.Node.Position.Z, value => thing.Node.Position = thing.Node.Position with { Z = value }, z, duration);

        /// <summary>Moves the anchored position.</summary>
        public ValueTween<Vector2> SlideTo(Vector2 position, float duration) =>
            Drive(thing, () => thing.Node.AnchoredPosition, value => thing.Node.AnchoredPosition = value, position, duration);

        // Y is read afresh at each write, not kept from the start, so SlideYTo can run alongside.
        public ValueTween<float> SlideXTo(float x, float duration) =>
            Drive(thing, () => thing.Node.AnchoredPosition.X, value => thing.At(value, thing.Node.AnchoredPosition.Y), x, duration);

        public ValueTween<float> SlideYTo(float y, float duration) =>
            Drive(thing, () => thing.Node.AnchoredPosition.Y, value => thing.At(thing.Node.AnchoredPosition.X, value), y, duration);

        public ValueTween<Vector2> ResizeTo(Vector2 size, float duration) =>
            Drive(thing, () => thing.Node.Size, value => thing.Node.Size = value, size, duration);

        public ValueTween<Vector3> ScaleTo(float scale, float duration) => thing.ScaleTo(new Vector3(scale), duration);

        public ValueTween<Vector3> ScaleTo(Vector3 scale, float duration) =>
            Drive(thing, () => thing.Node.Scale, value => thing.Node.Scale = value, scale, duration);

        // Only X is replaced in the scale of the moment, which lets ScaleYTo run beside it.
        public ValueTween<float> ScaleXTo(float x, float duration) =>
            Drive(thing, () => thing.Node.Scale.X, value => thing.Node.Scale = thing.Node.Scale with { X = value }, x, duration);

        public ValueTween<float> ScaleYTo(float y, float duration) =>
            Drive(thing, () => thing.Node.Scale.Y, value => thing.Node.Scale = thing.Node.Scale with { Y = value }, y, duration);

        /// <summary>Turns the shortest way to an orientation.</summary>
        public ValueTween<Quaternion> RotateTo(Vector3 degrees, float duration)
        {
            Quaternion end = Angles.ToRotation(degrees);
            // At t = 1 the goal itself is returned, so the last pose carries no rounding from
            // Slerp.
            return Turn(thing, (start, t) => t == 1 ? end : Quaternion.Slerp(start, end, t), duration);
        }

        /// <summary>Adds angles about the node's own axes.</summary>
        public ValueTween<Quaternion> RotateBy(Vector3 degrees, float duration) =>
            Turn(thing, (start, t) => start * Angles.ToRotation(degrees * t), duration);

        /// <summary>Runs each angle straight from its value between 0 and 360, so that larger angles make full turns.</summary>
        public ValueTween<Vector3> RotateThrough(Vector3 degrees, float duration) =>
            Drive(thing, () => thing.Node.EulerAngles, value => thing.Node.EulerAngles = value, degrees, duration);

        /// <summary>Moves at an even pace along a smooth path from where the node is through local points.</summary>
        public ValueTween<Vector3> MoveAlong(IEnumerable<Vector3> points, float duration)
        {
            // Copied at the call, so later changes to the caller's collection don't alter the
            // path.
            Vector3[] way = [.. points];
            // Built at the first step, because the start position is unknown until then, and kept
            // for the steps after it. A rewound tween keeps its start value, so the path stays
            // valid for further passes. With no points it holds the start alone and the node stays
            // put.
            SplinePath? path = null;
            return Shift(thing, (start, t) => (path ??= new SplinePath([start, .. way])).At(t), duration);
        }

        /// <summary>Swings out by <paramref name="punch"/> and dies down, with about <paramref name="vibrato"/> swings a second.</summary>
        public ValueTween<Vector3> PunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Shift(thing, Wobble.Punch(punch, duration, vibrato, elasticity).Offset, duration).Eased(Ease.Linear);

        // The swing is added to the scale, not multiplied: a punch of 0.2 on a scale of 1 peaks at
        // 1.2.
        public ValueTween<Vector3> PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Swell(thing, Wobble.Punch(punch, duration, vibrato, elasticity), duration);

        // The punch is in degrees about each axis, since Rock turns the offset into a rotation.
        public ValueTween<Quaternion> PunchRotation(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Rock(thing, Wobble.Punch(punch, duration, vibrato, elasticity), duration);

        /// <summary>Jitters within <paramref name="strength"/> on each axis and dies down.</summary>
        public ValueTween<Vector3> ShakePosition(Vector3 strength, float duration, int vibrato = 10, float randomness = 90) =>
            Shift(thing, Wobble.Shake(strength, duration, vibrato, randomness).Offset, duration).Eased(Ease.Linear);

        // The random swings are drawn at this call, so a looped shake repeats the same ones in
        // each pass.
        public ValueTween<Vector3> ShakeScale(Vector3 strength, float duration, int vibrato = 10, float randomness = 90) =>
            Swell(thing, Wobble.Shake(strength, duration, vibrato, randomness), duration);

        public ValueTween<Quaternion> ShakeRotation(Vector3 strength, float duration, int vibrato = 10, float randomness = 90) =>
            Rock(thing, Wobble.Shake(strength, duration, vibrato, randomness), duration);

        /// <summary>Kills the tweens that were made on this very object.</summary>
        public void KillTweens(bool complete = false) => Tween.KillAllOf(thing, complete);
    }

    /// <summary>Fades a whole branch.</summary>
    public static ValueTween<float> FadeTo(this Node node, float alpha, float duration) =>
        Drive(node, () => node.Alpha, value => node.Alpha = value, alpha, duration);

    /// <summary>Fades one graphic's colour.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Drive(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, duration);

    /// <summary>
    /// No Drive overload takes a Color, so the tween is built and given its target here.
    /// </summary>
    public static ValueTween<Color> TintTo(this Graphic graphic, Color color, float duration) =>
        new ValueTween<Color>(() => graphic.Color, value => graphic.Color = value, (start, t) => Color.Lerp(start, color, t), duration)
            .For(graphic);

    public static ValueTween<float> FillTo(this Image image, float fill, float duration) =>
        Drive(image, () => image.Fill, value => image.Fill = value, fill, duration);

    /// <summary>Sets a label's text and types it out at an even pace.</summary>
    public static ValueTween<float> TypeOut(this Label label, string text, float duration)
    {
        // The text changes at this call, even if the tween is delayed or waits in a sequence.
        label.Text = text;
        // From writes 0 at once, so the new text isn't left revealed until the tween's first step.
        // It also fixes the start value, so the reading function is never called.
        return Drive(label, () => 0, value => label.Revealed = value, 1, duration).From(0).Eased(Ease.Linear);
    }

    /// <summary>
    /// Lerp doesn't clamp, so eases that overshoot pass the goal before they settle: from 2 to 10,
    /// an eased progress of 1.1 gives 10.8.
    /// </summary>
    private static ValueTween<float> Drive(SceneObject target, Func<float> read, Action<float> write, float end, float duration) =>
        new ValueTween<float>(read, write, (start, t) => float.Lerp(start, end, t), duration).For(target);

    private static ValueTween<Vector2> Drive(SceneObject target, Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration) =>
        new ValueTween<Vector2>(read, write, (start, t) => Vector2.Lerp(start, end, t), duration).For(target);

    /// <summary>
    /// The components are blended separately from the captured start, and nothing is read back
    /// between steps. RotateThrough relies on this: an angle going from 0 to 720 makes two full
    /// turns.
    /// </summary>
    private static ValueTween<Vector3> Drive(SceneObject target, Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration) =>
        new ValueTween<Vector3>(read, write, (start, t) => Vector3.Lerp(start, end, t), duration).For(target);

    /// <summary>
    /// For paths that aren't a straight line to a goal. The blend must return a whole local
    /// position worked out from the start value, not a change since the last step.
    /// </summary>
    private static ValueTween<Vector3> Shift(SceneObject thing, Func<Vector3, float, Vector3> blend, float duration) =>
        new ValueTween<Vector3>(() => thing.Node.Position, value => thing.Node.Position = value, blend, duration).For(thing);

    /// <summary>
    /// As Shift, for the local rotation: the blend returns the full rotation for its progress.
    /// </summary>
    private static ValueTween<Quaternion> Turn(SceneObject thing, Func<Quaternion, float, Quaternion> blend, float duration) =>
        new ValueTween<Quaternion>(() => thing.Node.Rotation, value => thing.Node.Rotation = value, blend, duration).For(thing);

    /// <summary>
    /// Linear because the wobble eases each swing itself; another ease on top would crowd the
    /// swings together at one end.
    /// </summary>
    private static ValueTween<Vector3> Swell(SceneObject thing, Wobble wobble, float duration) =>
        new ValueTween<Vector3>(() => thing.Node.Scale, value => thing.Node.Scale = value, wobble.Offset, duration)
            .For(thing).Eased(Ease.Linear);

    /// <summary>
    /// A resting value of zero yields the bare offset in degrees. Multiplied on the right of the
    /// start rotation, it turns the node about its own axes.
    /// </summary>
    private static ValueTween<Quaternion> Rock(SceneObject thing, Wobble wobble, float duration) =>
        Turn(thing, (start, t) => start * Angles.ToRotation(wobble.Offset(Vector3.Zero, t)), duration).Eased(Ease.Linear);
}
