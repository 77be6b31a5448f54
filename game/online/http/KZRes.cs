namespace Redoubt;

/// <summary>The record of an account; its fields are named after the keys of the account service's JSON.</summary>
public class KZRes
{
    public string name = "";
}
