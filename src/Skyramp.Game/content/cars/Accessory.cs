namespace Skyramp.Game.Content.Cars;

/// <summary>Fixed add-ons that give a model its character; they are not breakable.</summary>
internal enum Accessory
{
    /// <summary>A low lip on the boot.</summary>
    LipSpoiler,

    /// <summary>A tall wing on struts at the tail.</summary>
    RearWing,

    BullBar,
    RoofRack,

    /// <summary>Red and blue lamps across the roof.</summary>
    LightBar,

    /// <summary>The lit sign on a taxi's roof.</summary>
    TaxiSign,

    /// <summary>A hoop behind the seats of an open car.</summary>
    RollHoop,

    BonnetScoop,

    /// <summary>A row of lamps above the windscreen.</summary>
    RoofLamps,

    /// <summary>A spare wheel on the tail.</summary>
    SpareWheel,

    /// <summary>A blade under the nose.</summary>
    Splitter,

    /// <summary>A fin along the engine cover.</summary>
    SharkFin,

    /// <summary>A low glass screen in front of an open cockpit.</summary>
    Windscreen,

    /// <summary>A frame and axles under a body that rides high above its wheels.</summary>
    Chassis,

    MudFlaps,
}
