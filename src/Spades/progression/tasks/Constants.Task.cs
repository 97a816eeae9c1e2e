/*
 * Names the entries under which TaskManager stores its state as text; with a changed value, what
 * players have already saved would no longer be found.
 */
namespace Spades.Rules;

public static partial class Constants
{
    /// <summary>The preference keys of the daily tasks.</summary>
    public static class Task
    {
        public const string LastTaskRefreshTick = "LastTaskRefreshTick";
        public const string LastBoxCollectedTick = "LastBoxCollectedTick";
        public const string TaskGroups = "TaskGroups";
        public const string TaskItemIndex = "TaskItemIndex";
        public const string CurrentProgress = "CurrentProgress";
        /// <summary>
        /// The stored text differs from the constant's name, and only the text finds the saved
        /// value.
        /// </summary>
        public const string CachedProgress = "NoCachedProgress";
        public const string LastTaskCollectedTick = "LastTaskCollectedTick";
    }
}
