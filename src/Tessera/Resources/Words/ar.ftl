# Tessera بالعربية الفصحى. تُكتب الأرقام بالأرقام الغربية (0-9)، كما في أكثر الألعاب العربية،
# وتُفصل آلافها بفاصلة (12,345). للعدّ في العربية ست صيغ: zero وone وtwo وfew (3-10)
# وmany (11-99) وother (100 فأكثر).

## الشريط العلوي في اللعبة وقائمته
header-sound = الصوت
header-glyphs = الرموز
header-keys = المفاتيح
header-full-screen = ملء الشاشة
header-replay = إعادة
header-home = الرئيسية
header-more = المزيد
header-level = المرحلة { $level }
header-progress = { $score } / { $target }

## أزرار تتكرر في أكثر من شاشة
button-home = الرئيسية
button-play = العب
button-play-again = العب مجددًا
button-quit = خروج
button-stay = إلغاء
button-next = التالي
button-map = الخريطة
button-resume = متابعة
button-replay = إعادة
button-skip = تخطٍّ
button-collect = استلام
button-close = إغلاق

## الشاشة الرئيسية
home-subtitle = ألغاز المكعبات
home-classic = كلاسيكي
home-levels = المراحل
home-settings = الإعدادات
home-loading = جارٍ التحميل
quit-question = هل تريد الخروج من Tessera؟
waiting = جارٍ التحميل{ $dots ->
    [1] .
    [2] ..
   *[3] ...
}

## نهاية اللعبة
game-over-title = انتهت اللعبة
game-over-new-best = رقم قياسي جديد!
game-over-score = النتيجة
game-over-best = الأفضل
level-over-message = نفدت الحركات!
win-level-complete = اكتملت المرحلة
win-next-level = المرحلة التالية
praise-good = جيد!
praise-cool = رائع!
praise-excellent = ممتاز!
praise-well-done = أحسنت!
goal-ribbon = الهدف
goal-caption = نقاط لاجتياز المرحلة
pause-title = إيقاف مؤقت

## التقييم
rating-title = هل أعجبتك Tessera؟
rating-line-1 = إن أعجبتك فامنحها خمس نجوم
rating-line-2 = في صفحتها على المتجر، فهذا يساعدنا كثيرًا!
rating-not-now = ليس الآن
rating-rate-it = قيّمها

## الإعدادات
settings-title = الإعدادات
settings-on = تشغيل
settings-off = إيقاف
settings-sound = الصوت
settings-glyphs = الرموز
settings-full-screen = ملء الشاشة
settings-tips = النصائح
settings-reduced-motion = تقليل الحركة
settings-high-contrast = تباين عالٍ
settings-scale = النصوص والأزرار
settings-scale-value = { $percent }%
settings-language = اللغة
settings-language-system = لغة النظام
settings-keys = المفاتيح
settings-show = عرض
settings-speak = النطق
settings-speech-rate = سرعة النطق
header-rate = السرعة
speech-rate-slowest = الأبطأ
speech-rate-slower = أبطأ
speech-rate-normal = عادية
speech-rate-faster = أسرع
speech-rate-fastest = الأسرع
keys-read-aloud = القراءة بصوت عالٍ

## قائمة المفاتيح
keys-title = المفاتيح
keys-part-game = أثناء اللعب
keys-part-menus = القوائم
keys-part-map = خريطة المراحل
keys-part-anywhere = في كل مكان
keys-pick = اختر قطعة
keys-move = حرّكها خانة واحدة
keys-drop = ضعها
keys-put-back = أعدها مكانها
keys-boosters = المعززات
keys-rotate = أدرها (تدوير)
keys-pause = إيقاف مؤقت
keys-settings = الإعدادات
keys-choose = اختيار
keys-press = ضغط
keys-back = رجوع
keys-scroll = تمرير
keys-current-level = المرحلة الحالية
keys-play-it = العبها
keys-these-keys = هذه المفاتيح
keys-full-screen = ملء الشاشة
keys-debug-panel = لوحة التصحيح
keys-part-gamepad = يد التحكم
keys-arrows = الأسهم
keys-pick-drop-press = اختيار، وضع، ضغط
keys-back-pause = رجوع، إيقاف مؤقت
keys-next-piece-button = القطعة التالية، زر
keycap-d-pad = أزرار الاتجاهات
keycap-stick = العصا
keycap-tab = Tab
keycap-enter = Enter
keycap-space = المسافة
keycap-backspace = Backspace
keycap-esc = Esc
keycap-page-up = PgUp
keycap-page-down = PgDn
keycap-home = Home
keycap-alt-enter = Alt+Enter

## خريطة المراحل
map-level = المرحلة

## المعززات
booster-new = معزز جديد!
booster-rotate = تدوير
booster-magic = سحر
booster-bomb = قنبلة
booster-rotate-info = انقر على قطعة لتدويرها (أو اضغط R)
booster-magic-info = تتحول كل قطعة إلى مربع واحد
booster-bomb-info = تمسح صفًا وعمودًا
booster-amount = ×{ $amount }
booster-unlocks-at = يُفتح في المرحلة { $level }

## بطاقات النصائح ومقطع المكافأة
tip-badge = نصيحة
tip-footer = نصيحة من Tessera
interstitial-title = نصائح Tessera
reward-title = مكافأة
reward-watching = شاهد حتى النهاية لتنال مكافأة
reward-watching-for = شاهد حتى النهاية لتنال { $reward }
reward-earned = نلت المكافأة!
reward-earned-for = نلت: { $reward }!
reward-boosters = { $amount ->
    [zero] لا معززات { $booster }
    [one] معزز { $booster } واحد
    [two] معززا { $booster }
    [few] { $amount } معززات { $booster }
    [many] { $amount } معززًا من { $booster }
   *[other] { $amount } معزز من { $booster }
}

tip-lines-together-title = امسح الخطوط معًا
tip-lines-together-body =
    الخط الواحد يمنحك 10 نقاط، وخطان معًا 30،
    وثلاثة معًا 60.
tip-lines-together-line = خطان معًا يمنحانك 30 نقطة، وثلاثة 60.

tip-ice-title = الجليد يمسك خانته
tip-ice-body =
    الخط الممسوح يكسر الجليد،
    لكن الخانة تبقى: امسحها مرة أخرى.
tip-ice-line = الجليد ينكسر أولًا: امسح خانته مرة أخرى.

tip-bombs-title = أبطل القنابل
tip-bombs-body =
    امسح خطًا يمر بالقنبلة
    قبل أن ينتهي عدّها التنازلي.
tip-bombs-line = الخط الممسوح عبر القنبلة يبطلها.

tip-boosters-title = المعززات
tip-boosters-body =
    التدوير والسحر والقنبلة تُفتح
    في المراحل 5 و11 و16.
tip-boosters-line = تُفتح المعززات في المراحل 5 و11 و16.

tip-game-waits-title = لعبتك بانتظارك
tip-game-waits-body =
    تُحفظ اللعبة الكلاسيكية حين تغادر
    وتكمل من حيث توقفت.
tip-game-waits-line = تُحفظ لعبتك الكلاسيكية حين تغادر.

tip-keep-room-title = اترك مساحة
tip-keep-room-body =
    أبقِ مكانًا للقطع الطويلة:
    فهي تعود دائمًا.
tip-keep-room-line = أبقِ مكانًا للقطع الطويلة.

tip-changed-mind-title = غيّرت رأيك؟
tip-changed-mind-body =
    انقر بالزر الأيمن وأنت تسحب القطعة
    فتعود إلى مكانها.
tip-changed-mind-line = النقر بالزر الأيمن يعيد القطعة المسحوبة.

## دليل اللعبة الأولى، بكلماته الإنجليزية
source-drag-the-piece-onto-the-board = اسحب القطعة إلى اللوحة
source-fill-a-row-to-clear-it = املأ صفًا لتمسحه
source-fill-a-column-to-clear-it = املأ عمودًا لتمسحه
source-fit-the-piece-into-the-gap = ضع القطعة في الفراغ
source-clear-a-row-and-a-column-at-once = امسح صفًا وعمودًا معًا

## تنبيه تعذّر حفظ التقدم وأسبابه
save-notice = تعذّر حفظ التقدم: { $problem }
source-the-data-folder-is-read-only = مجلد البيانات للقراءة فقط
source-the-disk-is-full = القرص ممتلئ
source-the-disk-is-read-only = القرص للقراءة فقط
source-prefs-json-is-a-folder = prefs.json مجلد وليس ملفًا
source-the-file-cannot-be-written = تتعذّر الكتابة في الملف

## تذكيرات تُرسل إلى سطح المكتب في غياب اللعبة
notification-1-title = لوحتك بانتظارك
notification-1-text = امسح بضعة خطوط في Tessera: لعبتك الأخيرة محفوظة حيث تركتها.
notification-2-title = رقم قياسي جديد؟
notification-2-text = ثلاث قطع ولوحة واحدة. عد إلى Tessera وتغلّب على أفضل نتائجك.
notification-3-title = خريطة المراحل تفتقدك
notification-3-text = مرحلتك التالية جاهزة في Tessera.

## التحدي اليومي والموسيقى والإحصاءات
home-daily = اليومي
home-statistics = الإحصاءات
settings-music = الموسيقى
settings-music-volume = مستوى الموسيقى
settings-effects-volume = مستوى المؤثرات
settings-statistics = الإحصاءات
# اليوم كما يكتبه سطر المشاركة: 3 يناير 2027، اليوم ثم اسم الشهر ثم السنة.
share-date = { $day } { $month ->
    [1] يناير
    [2] فبراير
    [3] مارس
    [4] أبريل
    [5] مايو
    [6] يونيو
    [7] يوليو
    [8] أغسطس
    [9] سبتمبر
    [10] أكتوبر
    [11] نوفمبر
   *[12] ديسمبر
} { $year }
daily-share = تحدي Tessera اليومي { $date } · { $score ->
    [zero] { $score } نقطة
    [one] نقطة واحدة
    [two] نقطتان
    [few] { $score } نقاط
    [many] { $score } نقطة
   *[other] { $score } نقطة
} · { $lines ->
    [zero] بلا خطوط
    [one] خط واحد
    [two] خطان
    [few] { $lines } خطوط
    [many] { $lines } خطًا
   *[other] { $lines } خط
}
daily-copied = نُسخ إلى الحافظة
daily-not-copied = انسخه من هنا: لم يُعثر على حافظة
stats-title = الإحصاءات
stats-games = الجولات
stats-best = الأفضل
stats-mean = المتوسط
stats-median = الوسيط
stats-lines = الخطوط
stats-longest-run = أطول جولة
stats-time-played = مدة اللعب
stats-daily-streak = أيام متتالية
stats-turns = { $count ->
    [zero] لا أدوار
    [one] دور واحد
    [two] دوران
    [few] { $count } أدوار
    [many] { $count } دورًا
   *[other] { $count } دور
}
stats-days = { $count ->
    [zero] لا أيام
    [one] يوم واحد
    [two] يومان
    [few] { $count } أيام
    [many] { $count } يومًا
   *[other] { $count } يوم
}
stats-seconds = { $seconds } ث
stats-minutes = { $minutes } د
stats-hours = { $hours } س { $minutes } د
stats-daily = اليومي · أطول سلسلة { $streak ->
    [zero] لا أيام
    [one] يوم واحد
    [two] يومان
    [few] { $streak } أيام
    [many] { $streak } يومًا
   *[other] { $streak } يوم
} · اليوم { $today }
stats-recent-none = آخر الجولات الكلاسيكية · لا جولات بعد
stats-recent = { $count ->
    [zero] لا جولات كلاسيكية
    [one] آخر جولة كلاسيكية
    [two] آخر جولتين كلاسيكيتين
    [few] آخر { $count } جولات كلاسيكية
    [many] آخر { $count } جولة كلاسيكية
   *[other] آخر { $count } جولة كلاسيكية
}
stats-recent-best = الأفضل { $score }
stats-distribution-none = توزيع النتائج · لا جولات بعد
stats-distribution = توزيع النتائج · الجولات حسب النتيجة
stats-levels = المراحل · فزت في { $won }
stats-levels-tries = المراحل · فزت في { $won } · المحاولات لكل مرحلة
stats-level-tries = المرحلة { $level }: { $tries ->
    [zero] بلا محاولات
    [one] محاولة واحدة
    [two] محاولتان
    [few] { $tries } محاولات
    [many] { $tries } محاولة
   *[other] { $tries } محاولة
}
stats-no-level = لم تُلعب أي مرحلة بعد
stats-export = تصدير
stats-exported = { $games ->
    [zero] لم تُكتب أي جولة بصيغة CSV في
    [one] كُتبت جولة واحدة بصيغة CSV في
    [two] كُتبت جولتان بصيغة CSV في
    [few] كُتبت { $games } جولات بصيغة CSV في
    [many] كُتبت { $games } جولة بصيغة CSV في
   *[other] كُتبت { $games } جولة بصيغة CSV في
}
stats-export-failed = تعذّرت كتابة السجل (راجع ملف السجل)
