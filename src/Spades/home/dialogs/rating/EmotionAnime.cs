/*
 * Runs two endless tween sequences on the face's parts, one for the eyes and one for the brows and
 * hands. PlayEmotionAnime starts both and StopEmotionAnime ends both; destroying the component
 * stops them too.
 */
namespace Spades.Home;

/// <summary>The face on the five-star prompt: it blinks, raises its brows and waves, on real time.</summary>
public sealed class EmotionAnime : Component
{
    public Node eyeLeft = null!;
    public Node eyeRight = null!;
    public Node handLeft = null!;
    public Node handRight = null!;
    public Node browLeft = null!;
    public Node browRight = null!;
    public Node? tearLeft;
    public Node? tearRight;

    private Sequence? emotionSeq;
    private Sequence? browSeq;

    public void PlayEmotionAnime()
    {
        // A second call would otherwise overwrite the two handles and leave the earlier loops
        // running beside the new ones.
        StopEmotionAnime();
        emotionSeq = new Sequence()
            .Append(eyeLeft.RotateTo(new Vector3(0, 0, 4.5f), 0.1f)).Join(eyeRight.RotateTo(new Vector3(0, 0, -4.5f), 0.1f))
            .Append(eyeLeft.RotateTo(new Vector3(0, 0, -4.5f), 0.1f)).Join(eyeRight.RotateTo(new Vector3(0, 0, 4.5f), 0.1f))
            .Loop().RealTime().For(this);
        // The brows end each round at 37.4, the height RatingLayouts builds them at, so the loop
        // restarts without a jump.
        browSeq = new Sequence()
            .Append(browLeft.SlideYTo(35.4f, 0.2f)).Join(browRight.SlideYTo(35.4f, 0.2f))
            .Join(handLeft.ShakeRotation(new Vector3(0, 0, 1.5f), 0.15f)).Join(handRight.ShakeRotation(new Vector3(0, 0, -1.5f), 0.15f))
            .Append(browLeft.SlideYTo(37.4f, 0.2f)).Join(browRight.SlideYTo(37.4f, 0.2f))
            .Join(handLeft.ShakeRotation(new Vector3(0, 0, 1.5f), 0.15f)).Join(handRight.ShakeRotation(new Vector3(0, 0, -1.5f), 0.15f))
            .Loop().RealTime().For(this);
    }

    public void StopEmotionAnime()
    {
        emotionSeq?.Kill();
        browSeq?.Kill();
        emotionSeq = browSeq = null;
    }

    protected override void OnDestroy() => StopEmotionAnime();
}
