namespace Pellmoor.Climb;

/// <summary>Where a prop shows on the climber while it works: nowhere, under it as a ride, or on its head.</summary>
public enum PropSeat { None, Ride, Head }
