namespace QuillMoor.Game;

/// <summary>A sprite by atlas (none for loose sprites) and id.</summary>
public readonly record struct SpriteSourceData(string? SpriteAtlas, string? Id);
