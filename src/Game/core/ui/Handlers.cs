namespace RoomEscape.Game;

/// <summary>A callback without arguments; combined callbacks run in the order they were added.</summary>
public delegate void vv_Handler();

/// <summary>A callback with one index: a popup's success or fail report.</summary>
public delegate void vv_Parameter_Handler(int _index);
