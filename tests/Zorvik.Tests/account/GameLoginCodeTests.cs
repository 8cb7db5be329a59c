/*
 * Pins ExtractServerCode to dropping the last digit and the hundred-millions digit: 312310745
 * gives 1231074, but 1231075 loses only its last digit, giving 123107.
 */
using ZorvikSdk.ZorvikId;

namespace Zorvik.Tests;

public sealed class GameLoginCodeTests
{
    [Theory]
    [InlineData(401231070, 123107)]
    [InlineData(312310745, 1231074)]
    [InlineData(1231075, 123107)]
    [InlineData(123107, 12310)]
    [InlineData(-1, 0)]
    [InlineData(-301231070, -123107)]
    public void The_service_s_code_is_the_combined_code_without_its_first_and_last_digits(int combined, int service) =>
        Assert.Equal(service, LoginSuccessState.ExtractServerCode(combined));
}
