using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>A first find: the reward its notification carried and the sheet row that explains it (none when the sheet has no row).</summary>
public sealed record NewLoot(Reward Reward, NewLootDefData? Definition);
