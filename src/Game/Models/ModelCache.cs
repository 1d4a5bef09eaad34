/*
 * Gives a family of models its own BuildCache under a key type of its choice, handing key and
 * build function straight on.
 */
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>A cache of models.</summary>
internal sealed class ModelCache<TKey> where TKey : notnull
{
    private readonly BuildCache<TKey, ModelDef> _cache = new();

    public ModelDef Get(TKey key, Func<TKey, ModelDef> build) => _cache.Get(key, build);
}
