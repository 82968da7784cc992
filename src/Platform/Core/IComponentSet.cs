namespace Pawland.Platform.Core;

/// <summary>What the object registry needs of a <see cref="ComponentSet{T}"/> to keep it up to date.</summary>
internal interface IComponentSet
{
    bool Accepts(Type type);

    void Add(Component component);

    void Remove(Component component);
}
