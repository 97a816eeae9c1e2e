using Spades.Ads;
using Spades.Framework;

namespace Spades.DevTools;

/// <summary>Forces the experiment group for the rest of the run, through the developer's override; nothing is stored.</summary>
public sealed class ExpTest : GameComponent
{
    public required Button NoGroup { get; init; }
    public required Button NormalGroup { get; init; }
    public required Button GroupA { get; init; }
    public required Button GroupB { get; init; }
    public required Button GroupC { get; init; }

    /// <summary>Shows which group is forced; optional.</summary>
    public Label? current { get; init; }

    protected override void OnWake()
    {
        NoGroup.OnClick(() => Force(null));
        NormalGroup.OnClick(() => Force(EGroupType.NCGroup));
        GroupA.OnClick(() => Force(EGroupType.EGroup1));
        GroupB.OnClick(() => Force(EGroupType.EGroup2));
        GroupC.OnClick(() => Force(EGroupType.EGroup3));
        Show();
    }

    /// <summary>Forces a group, or with none lifts the override and keeps the group it had.</summary>
    public void Force(EGroupType? group)
    {
        ExperimentDevConfig.isExpGroup = group is not null;
        if (group is { } type)
            ExperimentDevConfig.type = type;
        Show();
    }

    private void Show() => current?.Text = Language(!ExperimentDevConfig.isExpGroup ? "dev_group_none" : ExperimentDevConfig.type switch
    {
        EGroupType.EGroup1 => "dev_group_a",
        EGroupType.EGroup2 => "dev_group_b",
        EGroupType.EGroup3 => "dev_group_c",
        _ => "dev_group_normal",
    });
}
