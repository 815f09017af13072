/// <summary>A scheduled callback without arguments.</summary>
public delegate void DelayedDelegate();
