using System.Text.Json;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The groups of daily tasks, read from "data/task_config.json" and checked when loaded.</summary>
public sealed class TaskConfig
{
    private const string FileName = "data/task_config.json";

    private IReadOnlyList<TaskGroup>? groups;

    /// <summary>The shipped groups, read on first use.</summary>
    public static TaskConfig Shipped => Shared<TaskConfig>.Value;

    public IReadOnlyList<TaskGroup> Groups => groups ??= Parse(Catalogue.Text(FileName));

    /// <summary>The first group of that kind, or null.</summary>
    public TaskGroup? GetGroup(ETaskGroup group) => Groups.FirstOrDefault(candidate => candidate.group == group);

    /// <exception cref="InvalidDataException">The text is not a sound table; the message names the entry.</exception>
    internal static IReadOnlyList<TaskGroup> Parse(string json)
    {
        TaskGroup[] parsed = Read("its text", () => GameJson.Read<Root>(json, Options)?.groups)
            ?? throw Invalid("its text", "there are no groups");
        if (parsed.Length < TaskManager.TaskCount)
            throw Invalid("its text", $"there must be at least {TaskManager.TaskCount} groups");
        for (int i = 0; i < parsed.Length; i++)
            Check(parsed[i], $"group {i} ({parsed[i].groupName})", parsed[..i]);
        return parsed;
    }

    private static void Check(TaskGroup group, string place, TaskGroup[] earlier)
    {
        if (group.group == ETaskGroup.None || earlier.Any(other => other.group == group.group))
            throw Invalid(place, "each group needs a kind of its own");
        if (string.IsNullOrEmpty(group.groupDescKey))
            throw Invalid(place, "the description key is missing");
        if (group.items is not { Length: > 0 })
            throw Invalid(place, "a group needs at least one item");
        for (int i = 0; i < group.items.Length; i++)
        {
            TaskItem item = group.items[i];
            string itemPlace = $"{place}, item {i}";
            if (!TaskItems.TryCreate(item.itemName, out ITaskItem? evaluator))
                throw Invalid(itemPlace, $"\"{item.itemName}\" is no evaluator");
            if (TaskItems.TriggerOf(evaluator) != group.triggerTime)
                throw Invalid(itemPlace, $"{item.itemName} is not judged at {group.triggerTime}");
            if (item.totalProgress < 1)
                throw Invalid(itemPlace, "the target must be at least 1");
        }
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    private static T Read<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException)
        {
            throw Invalid(place, error.Message);
        }
    }

    private static InvalidDataException Invalid(string place, string reason) => new($"{FileName}, {place}: {reason}");

    private sealed record Root(TaskGroup[]? groups);
}

/// <summary>A kind of task: the moment that judges it, the first part of its descriptions' keys and its items.</summary>
public sealed record TaskGroup(string groupName, ETaskGroup group, ETaskTriggerTime triggerTime, string groupDescKey, TaskItem[] items);

/// <summary>One task: the evaluator's class name, the number of qualifying events it needs, and its variant.</summary>
public sealed record TaskItem(string itemName, int totalProgress, ETaskArg arg);
