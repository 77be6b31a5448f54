namespace Redoubt;

/// <summary>Where the ad server is.</summary>
public class A2C_GetServerAddr : ServerAddrReply
{
    protected override bool pReportsStartOffset => true;
}
