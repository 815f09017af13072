using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>A tapped reward icon: the popup it was filled for, the reward it stands for, and whether it shows a hero.</summary>
public readonly record struct TooltipClick(PopupId ParentPopup, Reward Reward, bool IsHero = false);
