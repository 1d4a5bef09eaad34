/// <summary>
/// Holds one empty fact, which passes once the runner starts it.
/// </summary>
public class T { [Fact] public void A() {} }
