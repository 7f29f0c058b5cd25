using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>A recipe and the level it makes under its set's rules.</summary>
internal sealed record GeneratedLevel(LevelRecipe Recipe, LevelDefinition Definition);
