using System.Text;

namespace Spades.Framework;

/// <summary>Counts how often each name is held, and tells a handler when a count falls to zero.</summary>
public sealed class SimpleRefrenceCounter
{
    private readonly Dictionary<string, int> nameToCount = [];

    public ReferenceCounterEvtHandler? evtHandler { get; set; }

    public void Inc(string name) => nameToCount[name] = nameToCount.GetValueOrDefault(name) + 1;

    public void Dec(string name)
    {
        if (!nameToCount.TryGetValue(name, out int count))
            return;
        if (count - 1 > 0)
        {
            nameToCount[name] = count - 1;
            return;
        }
        nameToCount.Remove(name);
        evtHandler?.OnRefrenceZero(name);
    }

    /// <summary>Forgets every count without telling anybody.</summary>
    public void Clear() => nameToCount.Clear();

    public IReadOnlyDictionary<string, int> GetNameToCount() => nameToCount;

    /// <summary>"name,count," for every name, as in "share_all,2,cards,1,".</summary>
    public string GetStatus()
    {
        var status = new StringBuilder();
        foreach ((string name, int count) in nameToCount)
            status.Append(name).Append(',').Append(count).Append(',');
        return status.ToString();
    }
}
