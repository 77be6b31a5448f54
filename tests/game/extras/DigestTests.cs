/*
 * Checks that a text's MD5 digest comes out as lower-case hex, and that verifying takes upper case
 * too but refuses a changed text.
 */
namespace Redoubt.Tests;

public class DigestTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e"), InlineData("金币", "7402599bc6350c095fb3ca545d950480")]
    public void A_digest_is_written_in_lower_case_and_accepted_in_either(string text, string digest)
    {
        var md5 = new MD5Create();

        Assert.Equal(digest, md5.GetMD5Hash(text));
        Assert.True(md5.VerifyMD5Hash(text, digest.ToUpperInvariant()));
        Assert.False(md5.VerifyMD5Hash(text + " ", digest));
    }
}
