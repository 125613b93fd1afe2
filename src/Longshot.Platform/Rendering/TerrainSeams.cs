namespace Longshot.Platform.Rendering;

/// <summary>
/// How many cells the neighbouring terrain tiles have along each side they share with a tile
/// (0 where there is no neighbour or it has the tile's own grid). A tile takes the neighbours'
/// edge vertices into its own edge cells, and they take its, so tiles of different detail meet
/// along the same line and leave no crack between them. West and east are the tile's -X and +X
/// sides, south and north its -Z and +Z sides.
/// </summary>
public readonly record struct TerrainSeams(int West = 0, int East = 0, int South = 0, int North = 0);
