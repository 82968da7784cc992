namespace Pawland.Game.Content;

/// <summary>Which layers of the body material a pet part shows over its fur.</summary>
public enum PetPartRole
{
    /// <summary>Fur only (ears, tail, eyelids).</summary>
    Fur,

    /// <summary>Fur and the face layer (head, snout).</summary>
    Face,

    /// <summary>Fur and the clothes, when the material variant shows them.</summary>
    Torso,

    /// <summary>Fur and the socks.</summary>
    Leg,
}
