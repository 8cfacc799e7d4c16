using System.Numerics;
using Game.Services.SharedService;
using Halvix.Engine;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>Lays one node for each generator on a zigzag up the map, and knows where each is.</summary>
public sealed class GameMap : Component
{
    private readonly Dictionary<SharedGenerator, Generator> nodes = [];
    private ISharedService sharedService = null!;
    private Generator.Factory generatorFactory = null!;

    /// <summary>The middle of the first node's row, in the map's own space.</summary>
    public required Vector2 MapOrigin { get; init; }

    /// <summary>How far a node stands to the side of the origin (x) and above the node before it (y).</summary>
    public required Vector2 GeneratorOffset { get; init; }

    /// <summary>Takes the nodes' art, so that no building covers a neighbour's controls. It shares the map's space.</summary>
    public required SceneObject BuildingLayer { get; init; }

    public float MapSize { get; private set; }

    /// <summary>The nodes built so far, one for each generator.</summary>
    public IEnumerable<Generator> Nodes => nodes.Values;

    public void Inject(ISharedService sharedService, Generator.Factory generatorFactory)
    {
        this.sharedService = sharedService;
        this.generatorFactory = generatorFactory;
    }

    public async Task GenerateMap()
    {
        var generators = sharedService.GetSharedWorld().Generators;
        foreach (var (index, generator) in generators.Index())
        {
            var position = GetGeneratorPosition(index);
            if (index == generators.Length - 1)
            {
                position.X = MapOrigin.X;
            }

            var node = nodes[generator] = generatorFactory.Create(SceneObject);
            node.SceneObject.Name = generator.Id;
            Place(node, position);
            await node.Initialize(generator);
        }

        MapSize = GeneratorOffset.Y * generators.Length;
    }

    /// <summary>Where the generator's node is in the world at this moment.</summary>
    public Vector2 GetGeneratorPosition(SharedGenerator sharedGenerator) => GetNode(sharedGenerator).Transform.Position;

    /// <summary>A place on the zigzag, in the map's own space. Even places lie to the right.</summary>
    public Vector2 GetGeneratorPosition(int index) => MapOrigin + (GeneratorOffset * new Vector2(index % 2 == 0 ? 1 : -1, index));

    public GeneratorAssetHandler GetGeneratorAssetHandler(SharedGenerator sharedGenerator) =>
        GetNode(sharedGenerator).GeneratorAssetHandler;

    private void Place(Generator node, Vector2 position)
    {
        var art = node.GeneratorAssetHandler.SceneObject;
        node.Transform.LocalPosition = art.Transform.LocalPosition = position;
        art.SetParent(BuildingLayer);

        // What stands higher up the map is further away.
        art.SetSiblingIndex(0);
    }

    private Generator GetNode(SharedGenerator generator) =>
        nodes.GetValueOrDefault(generator) ?? throw new KeyNotFoundException($"Generator {generator.Id} is not on the map.");
}
