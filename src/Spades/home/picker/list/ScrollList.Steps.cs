/*
 * Slides the list's linked items and reuses one from an end at the other, under a new index,
 * instead of creating one. Next and Previous go through StartStep, whose routine places the items
 * from the head's position; Next reorders the children after its slide, Previous before it.
 * ChangePage runs PageMove, which feeds its travel to Move, and Land then settles the order. Both
 * routines cover a share of the remaining distance each frame, by real time.
 */
namespace Spades.Home;

// The animated moves: one step forward or back, and a page change to any index.
public sealed partial class ScrollList
{
    public bool Next()
    {
        // Without looping, index 0 at the tail means that the waiting item has wrapped past the
        // last page, so nothing further can come in.
        if (IsStepping || children.Count == 0 || (!allowLoop && children.Last!.Value.index == 0))
            return false;
        stepStart?.Invoke();
        beforeShow?.Invoke(children.Last!.Value);
        Node head = children.First!.Value.transform;
        // The head's present offset is taken off, so a half-dragged list only finishes the step:
        // with a spacing of 400 and the head at -100, the move is -300.
        StartStep(-OrientationDelta - head.AnchoredPosition, () =>
        {
            ScrollItem moved = children.First!.Value with { index = PostLastIndex };
            children.RemoveFirst();
            children.AddLast(moved);
            UpdatePos(Vector2.Zero);
            stepComplete?.Invoke(moved);
        });
        return true;
    }

    public bool Previous()
    {
        if (IsStepping || children.Count == 0)
            return false;
        ScrollItem head = children.First!.Value;
        if (!allowLoop && head.index == 0)
        {
            UpdatePos(Vector2.Zero);
            return false;
        }
        stepStart?.Invoke();
        Vector2 at = head.transform.AnchoredPosition;
        // A head already partway out is only brought back: at x = -120 the move is +120, and
        // neither order nor indices change.
        if (IsHorizontal ? at.X < 0 : at.Y > 0)
        {
            StartStep(-at, () =>
            {
                UpdatePos(Vector2.Zero);
                stepComplete?.Invoke(children.First!.Value);
            });
            return true;
        }
        ScrollItem front = children.Last!.Value with { index = PreFirstIndex };
        children.RemoveLast();
        children.AddFirst(front);
        beforeShow?.Invoke(front);
        UpdatePos(-OrientationDelta);
        StartStep(OrientationDelta, () =>
        {
            UpdatePos(Vector2.Zero);
            stepComplete?.Invoke(children.First!.Value);
        });
        return true;
    }

    /// <summary>Scrolls to an index, letting every page on the way pass by. It lands on that page at any frame rate.</summary>
    public bool ChangePage(int index)
    {
        if (index < 0 || index >= totalCount || IsChangingPage || children.Count == 0)
            return false;
        dragScrollable = false;
        ScrollItem head = children.First!.Value;
        // The head stops early enough for the last page to fill the end of the view: with 10 pages
        // and a showCount of 4, index 9 aims at 7.
        int aim = Math.Min(index, totalCount - showCount + 1);
        Vector2 target = head.transform.AnchoredPosition + OrientationDelta * (head.index - aim);
        changePageRoutine = null;
        if (target.Length() <= ArriveDistance)
        {
            Land(aim);
            return true;
        }
        changePageRoutine = StartRoutine(PageMove(target, aim));
        return changePageRoutine is not null;
    }

    private IEnumerator<Wait> PageMove(Vector2 target, int aim)
    {
        currentPos = Vector2.Zero;
        Vector2 travelled = Vector2.Zero, remaining = target;
        while (remaining.Length() > ArriveDistance)
        {
            // The clamp lets a long frame cover exactly the rest and no more. At a share of 0.25,
            // 1200 left moves by 300, then by 225.
            Vector2 part = remaining * Math.Clamp(tweenSpeed * Time.RealDelta, 0, 1);
            remaining -= part;
            travelled += part;
            Move(travelled);
            yield return Wait.NextFrame();
        }
        changePageRoutine = null;
        Land(aim);
    }

    // Whatever the frames did, the page change ends with the aimed page at the head, never one page beyond it.
    private void Land(int aim)
    {
        // Items 4, 5, 6, 7 with aim 6 turn forward twice; an aim not among them turns the list
        // back. The limit ends the loop if the aim never reaches the head.
        for (int turns = 0; turns < children.Count && children.First!.Value.index != aim; turns++)
        {
            if (children.Skip(1).Any(item => item.index == aim))
                HeadToEnd();
            else
                LastToFront();
        }
        UpdatePos(Vector2.Zero);
        changePageComplete?.Invoke(children.FirstOrDefault(item => item.index == aim));
    }

    private void StartStep(Vector2 move, Action complete)
    {
        // A move this short completes within the call, so stepComplete can fire before Next or
        // Previous returns.
        if (move.Length() <= ArriveDistance)
        {
            stepRoutine = null;
            complete();
            return;
        }
        stepRoutine = StartRoutine(Step(move, complete));
    }

    private IEnumerator<Wait> Step(Vector2 move, Action complete)
    {
        Vector2 remaining = move;
        Vector2 origin = children.First!.Value.transform.AnchoredPosition;
        while (true)
        {
            if (remaining.Length() <= ArriveDistance)
            {
                // Cleared before the callback, so that a step started from it keeps its own
                // routine.
                stepRoutine = null;
                complete();
                yield break;
            }
            Vector2 part = remaining * Math.Clamp(tweenSpeed * Time.RealDelta, 0, 1);
            remaining -= part;
            PlaceFrom(origin + (move - remaining));
            yield return Wait.EndOfFrame();
        }
    }

    private void PlaceFrom(Vector2 headPosition)
    {
        Vector2 place = headPosition;
        foreach (ScrollItem item in children)
        {
            item.transform.AnchoredPosition = place;
            place += OrientationDelta;
        }
        onUpdateMove?.Invoke(FirstPageProgress());
    }
}
