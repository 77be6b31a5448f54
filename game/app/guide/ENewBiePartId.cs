namespace Redoubt;

/// <summary>The parts of the newbie guide. The values are stored.</summary>
public enum ENewBiePartId
{
    /// <summary>The tutorial's opening story.</summary>
    NewBie_1_0 = -1,

    /// <summary>Aiming and firing.</summary>
    NewBie_1_1,

    /// <summary>Changing guns.</summary>
    NewBie_1_2,

    /// <summary>The mega bomb.</summary>
    NewBie_1_3,

    /// <summary>Choosing a stage.</summary>
    NewBie_1_4,

    /// <summary>Starting it.</summary>
    NewBie_1_5,

    /// <summary>The grenade.</summary>
    NewBie_1_6,

    /// <summary>Back from the map.</summary>
    NewBie_1_7_1,

    /// <summary>The weapon page.</summary>
    NewBie_1_7_2,

    /// <summary>The skill page.</summary>
    NewBie_1_8_1,

    /// <summary>The stun skill.</summary>
    NewBie_1_9_1,

    /// <summary>Double fire.</summary>
    NewBie_1_10_1,
}
