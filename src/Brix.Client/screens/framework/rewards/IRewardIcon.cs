using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>Every reward widget: its object, how it goes away and its greyed look.</summary>
public interface IRewardIcon
{
    SceneObject GameObject { get; }

    /// <summary>Gives the widget (and what it holds) back.</summary>
    void ReturnToPool();

    void GreyScale(bool on);
}

/// <summary>A reward widget with an amount.</summary>
public interface IRewardSlot : IRewardIcon
{
    long Amount { get; set; }

    Transform? IconTransform { get; }
}
